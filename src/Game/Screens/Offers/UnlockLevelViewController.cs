/*
 * Offers ways to open a locked level, which arrives in the show data together with the mode and
 * the place the request came from. A watched video marks the level as available and then leaves; a
 * purchase of one of the two unlock offers only leaves. Where leaving leads depends on whether the
 * player is in the menu or in a level. Callers should build the show data with Request, so that
 * the keys match those read here.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Menu;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Opens a locked level, or the locked world that begins with it.</summary>
public sealed class UnlockLevelViewController : GameView
{
    private const float HeadScale = 1.125756f;

    /// <summary>
    /// Gives 0 when the show data holds no level, or a value that is not an int.
    /// </summary>
    private int LevelToUnlock => ShowData("LevelToUnlock") as int? ?? 0;

    /// <summary>The show data for a level of the current mode.</summary>
    public static ViewData Request(int level, string where) =>
        new() { ["LevelToUnlock"] = level, ["GameMode"] = CurrentMode, ["where"] = where };

    public void ReportUnlockLevel(string method) =>
        AnaliticsHelper.Instance.ReportUnlockLevelRequest(LevelToUnlock, CurrentMode.ToString(), Where, method);

    protected override void Start()
    {
        Bind("Content/Back", HideTopView);
        Bind("Content/WatchVideo", IfOnTop(WatchVideo)).Object.Child("Icon").Active = false;
        // Both purchase buttons are bound but switched off, so they stay hidden unless something
        // activates them.
        Bind("Content/UnlockAll", () => Purchase(IAPManager.IAP_unlockAll, "unlock all")).Object.Active = false;
        Bind("Content/UnlockAllLevels", () => Purchase(IAPManager.IAP_unlockAllLevels, "unlock all levels")).Object.Active = false;

        WhenVideoWatched(Unlock);
        WhenPurchased(Leave, IAPManager.IAP_unlockAll, IAPManager.IAP_unlockAllLevels);
        WhenComing(ShowWhatIsLocked);
    }

    /// <summary>In a level the view is only ever opened for the next one.</summary>
    private static void Leave()
    {
        if (Loading.IsInMenu)
            HideTopView();
        else
            GameState.LoadNextLevel();
    }

    private void ShowWhatIsLocked()
    {
        // Only the presence of the world entry counts; the world's name is worked out from the
        // level to unlock.
        var isWorld = ShowData("WorldToUnlock") is not null;
        var head = Object.Require<Label>("Content/Head/Text");
        head.Text = "解锁";
        if (!isWorld)
            head.Transform.LocalScale = GameState.CurrentStage == Stages.Winter ? new Vector3(1, 1, HeadScale) : new Vector3(HeadScale);
        Object.Require<Label>("Content/InfoText").Text = isWorld
            ? $"{Stages.Name(GameState.GetLevelStage(LevelToUnlock))}场景尚未解锁" : $"第 {LevelToUnlock} 关尚未解锁";
    }

    private void WatchVideo()
    {
        PartnerPackage.Ads.ShowInterstitial();
        Unlock();
        ReportUnlockLevel("video");
        PartnerPackage.Events.Fire<UpdateUnlockSceneState>(this);
        PartnerPackage.Events.Fire<UpdateUnlockLevelState>(this);
    }

    private void Unlock()
    {
        // The level must be marked before leaving, since leaving may load that very level. The
        // mode comes from the request, with the current mode as a fallback.
        ProgressController.MarkLevelAsAvailable(LevelToUnlock, ShowData("GameMode") as GameMode? ?? CurrentMode);
        Leave();
    }

    private void Purchase(string offer, string method)
    {
        IAPManager.Instance.PurchaseProduct(offer);
        ReportUnlockLevel(method);
    }
}
