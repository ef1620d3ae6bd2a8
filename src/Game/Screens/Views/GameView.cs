using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Views;

/// <summary>A view that listens to the game's services for as long as it lives.</summary>
public abstract class GameView : UIViewController
{
    /// <summary>The place to undo subscriptions to things that outlive the scene.</summary>
    protected event Action? Destroyed;

    protected static UIViewNavigation Navigation => UIViewNavigation.Instance;

    protected static PluginManagerFacade Facade => PluginManagerFacade.Instance;

    /// <summary>The views of the level being played.</summary>
    protected static GameplayGUIMainScript Views => Refs.GameplayGUIMainScript;

    protected static int CurrentLevel => GameState.CurrentLevel;

    protected static GameMode CurrentMode => GameModeHelper.currentMode;

    /// <summary>The place from which the view was opened, for analytics.</summary>
    protected string Where => ShowData("where") as string ?? "";

    /// <summary>Shows the scene's one view of a type.</summary>
    protected static void Show<T>(ViewData? data = null) where T : UIViewController => Navigation.Show(Scene.Find<T>()!, data);

    protected object? ShowData(string key) => additionalShowData?.GetValueOrDefault(key);

    /// <summary>Calls a handler for an event on the partner's bus, also while the view is covered or away.</summary>
    protected void WhenFired<T>(EventHandler<GlobalEventArgs> handler) where T : PartnerEvent<T>
    {
        var (events, only) = (PartnerPackage.Events, PartnerEvent<T>.Only(handler));
        events.Subscribe(PartnerEvent<T>.EventId, only);
        Destroyed += () => events.Unsubscribe(PartnerEvent<T>.EventId, only);
    }

    /// <summary>What a video watched to its end while this view was on top gives; see <see cref="WhenVideoWatched"/>.</summary>
    public VideoReward? VideoReward { get; private set; }

    /// <summary>
    /// Gives a reward for a video that closed, watched to its end, while this view was on top: once, when the facade reports it
    /// (half a second later for the partner's videos), whatever the player has tapped meanwhile. A reward that
    /// <paramref name="needsTheView"/> is dropped when the view is gone by then. A video that failed is owned up to by the view
    /// that asked for it, whether or not it has a reward of its own (<see cref="AskedVideo"/>).
    /// </summary>
    protected void WhenVideoWatched(Action reward, bool needsTheView = true) =>
        VideoReward = new VideoReward(this, reward, needsTheView);

    /// <summary>While the view is on top, calls a handler when one of these offers, or any when none is named, is purchased.</summary>
    protected void WhenPurchased(Action handler, params string[] ids)
    {
        var offers = IAPManager.Instance;
        offers.PurchaseSuccessful += Purchased;
        Destroyed += () => offers.PurchaseSuccessful -= Purchased;

        void Purchased(string id, string? additionalInfo)
        {
            if (IsTopViewController && (ids.Length == 0 || ids.Contains(id)))
                handler();
        }
    }

    /// <summary>Calls a handler when the game has been rated, also while the view is covered.</summary>
    protected void WhenRated(Action handler)
    {
        var facade = Facade;
        facade.RateThisAppSuccessEvent += handler;
        Destroyed += () => facade.RateThisAppSuccessEvent -= handler;
    }

    /// <summary>The same action, except that it does nothing during a transition or under another view.</summary>
    protected Action IfOnTop(Action action) => () =>
    {
        if (IsTopViewController)
            action();
    };

    protected sealed override void OnDestroy() => Destroyed?.Invoke();
}
