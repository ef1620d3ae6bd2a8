using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Level;

namespace Keltrava.Game.Screens.Views;

/// <summary>A view that listens to the game's services for as long as it lives. Their news is for the top view only.</summary>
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

    protected object? ShowData(string key) => additionalShowData?.GetValueOrDefault(key);

    /// <summary>Calls a handler whenever the view starts to come on top, newly or again.</summary>
    protected void WhenComing(Action handler)
    {
        ShowAnimationDidStart += _ => handler();
        RecoverAnimationDidStart += _ => handler();
    }

    /// <summary>Calls a handler for a video that was watched, and owns up to one that failed.</summary>
    protected void WhenVideoWatched(Action handler)
    {
        var facade = Facade;
        var watched = IfOnTop(handler);
        var failed = IfOnTop(() => Navigation.Show(Scene.Find<Popups.VideoIsNotAvailableViewController>()!));
        facade.VideoWatchedWithSuccessEvent += watched;
        facade.FailWhileWathchingVideoEvent += failed;
        Destroyed += () =>
        {
            facade.VideoWatchedWithSuccessEvent -= watched;
            facade.FailWhileWathchingVideoEvent -= failed;
        };
    }

    /// <summary>Calls a handler when one of these offers, or any when none is named, is reported as purchased.</summary>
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
