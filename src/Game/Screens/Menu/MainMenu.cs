/*
 * Connects the menu to the partner's reward videos and pages. The Lock and Unlock methods request
 * a video, and the AdUnLock events carry out the unlock: they record it, fire the menu's own event
 * so the views redraw, and hide the button. Two further events work out afresh whether anything is
 * left to unlock. Two level ranges are kept apart: the instance fields belong to the latest offer,
 * the static pair to the world entered last.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Menu;

/// <summary>The partner's side of the menu: its pages, and a world's levels or all worlds for a video.</summary>
public sealed class MainMenu : Component
{
    private int minLevelIndex;
    private int maxLevelIndex;

    /// <summary>With <see cref="MAXLEVELINDEX"/>, the levels of the world that was entered last.</summary>
    public static ref int MINLEVELINDEX => ref Application.State<EnteredWorld>().Min;

    /// <summary>
    /// Returned by reference, so the tuple assignment in ChooseWorldViewController writes straight
    /// into the shared state that UpdateUnlockLevelState1 reads later.
    /// </summary>
    public static ref int MAXLEVELINDEX => ref Application.State<EnteredWorld>().Max;

    public SceneObject unlockSceneBtn { get; set; } = null!;

    public SceneObject unlockLevelBtn { get; set; } = null!;

    /// <summary>
    /// Built on first use and then kept, so OnDestroy hands back the very delegates that Start
    /// subscribed.
    /// </summary>
    private (int Id, EventHandler<GlobalEventArgs> Handler)[] Subscriptions => field ??=
    [
        (AdUnLockAllLevels.EventId, AdUnLockAllLevels.Only(AdUnlockWordLevels)),
        (AdUnLockAllScenes.EventId, AdUnLockAllScenes.Only(AdUnlockAllScene)),
        (UpdateUnlockSceneState.EventId, UpdateUnlockSceneState.Only(UpdateUnlockSceneState1)),
        (UpdateUnlockLevelState.EventId, UpdateUnlockLevelState.Only(UpdateUnlockLevelState1)),
    ];

    public void Policy() => PartnerScreens.Open(static ads => ads.OpenPrivacyPolicy());

    public void Connect() => PartnerScreens.Open(static ads => ads.OpenCustomerService());

    public void MoreExcited() => PartnerScreens.Open(static ads => ads.OpenMoreGames());

    /// <summary>Offers the current world's levels.</summary>
    public void LockLevel()
    {
        // Any other stage has no offer, and the call does nothing.
        if (GameState.CurrentStage is >= 1 and <= Stages.Regular)
            OfferLevels(GameState.CurrentStage);
    }

    /// <summary>Offers all worlds.</summary>
    public void LockScene() => PartnerScreens.ShowRewardVideo(Rewards.AllWorlds);

    public void UnlockWorld1Level() => OfferLevels(1);

    public void UnlockWorld2Level() => OfferLevels(2);

    public void UnlockWorld3Level() => OfferLevels(3);

    public void UnlockWord4Level() => OfferLevels(4);

    protected override void Start()
    {
        foreach (var (id, handler) in Subscriptions)
            PartnerPackage.Events.Subscribe(id, handler);
    }

    protected override void OnDestroy()
    {
        foreach (var (id, handler) in Subscriptions)
            PartnerPackage.Events.Unsubscribe(id, handler);
    }

    private static bool IsAvailable(int level) => ProgressController.IsLevelAvailable(level, GameModeHelper.currentMode);

    /// <summary>
    /// The range is stored before the video is requested because the reward handler takes it from
    /// these fields, not from the event.
    /// </summary>
    private void OfferLevels(int stage)
    {
        (minLevelIndex, maxLevelIndex) = Stages.LockableLevels(stage);
        PartnerScreens.ShowRewardVideo(Rewards.WorldLevels);
    }

    private void AdUnlockWordLevels(object? sender, GlobalEventArgs e)
    {
        // Both ends are included, and the levels are opened only for the mode that is current when
        // the event arrives.
        for (var level = minLevelIndex; level <= maxLevelIndex; level++)
            ProgressController.MarkLevelAsAvailable(level, GameModeHelper.currentMode);
        MenuUnlocks.CurrentWorldLevels = true;
        PartnerPackage.Events.Fire<UnLockAllLevels>(this);
        unlockLevelBtn.Active = false;
    }

    /// <summary>
    /// Marks no level itself. It fires the event on which ChooseWorldViewController checks the
    /// gates through IsLevelAvailable1, and stores the flag for the current mode.
    /// </summary>
    private void AdUnlockAllScene(object? sender, GlobalEventArgs e)
    {
        PartnerPackage.Events.Fire<UnLockAllScenes>(this);
        MenuUnlocks.AllWorlds = true;
        unlockSceneBtn.Active = false;
    }

    private void UpdateUnlockSceneState1(object? sender, GlobalEventArgs e)
    {
        var (second, third, fourth) = (IsAvailable(Stages.Gate(2)), IsAvailable(Stages.Gate(3)), IsAvailable(Stages.Gate(4)));
        Log.Info($"{second}----{third}---{fourth}");
        // One closed gate is enough to keep the offer: with worlds 2 and 3 open and 4 locked, the
        // button stays and the stored flag is left untouched.
        unlockSceneBtn.Active = !(second && third && fourth);
        if (unlockSceneBtn.Active)
            return;
        Log.Info("解锁当前模式所有场景");
        MenuUnlocks.AllWorlds = true;
    }

    private void UpdateUnlockLevelState1(object? sender, GlobalEventArgs e)
    {
        // The loop does not stop at the first locked level, so the log lists the whole range.
        var all = true;
        for (var level = MINLEVELINDEX; level <= MAXLEVELINDEX; level++)
        {
            Log.Info($"第{level}关是否解锁{IsAvailable(level)}");
            all &= IsAvailable(level);
        }
        unlockLevelBtn.Active = !all;
        if (all)
            MenuUnlocks.CurrentWorldLevels = true;
    }

    private sealed class EnteredWorld
    {
        public int Min;
        public int Max;
    }
}
