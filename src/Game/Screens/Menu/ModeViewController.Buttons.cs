/*
 * Carries out what the title screen's buttons ask for. The mode buttons lead to Enter, which
 * stores the mode and moves on; easy and hard go through EnterOrOffer first, where a locked mode
 * becomes a purchase request. The back button has its own small cycle: it opens the exit popup and
 * holds a flag and a subscription until the answer comes.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Options;
using Keltrava.Game.Screens.Popups;

namespace Keltrava.Game.Screens.Menu;

public sealed partial class ModeViewController
{
    private const string closeGamePopupTitle = "Exit Game";
    private const string closeGamePopupText = "Do you want to exit the game?";

    private static readonly string[] closeGamePopupButtons = ["YES", "NO"];

    private bool endGamePopupShown;

    /// <summary>Asks whether to leave the game.</summary>
    public override void HandleBackButton()
    {
        if (PluginManagerFacade.IsNull)
            return;
        Log.Info($"HandleBackButton in ModeViewController{Facade.isAllTouchesEnabled}:{!endGamePopupShown}:{PluginManagerFacade.IsNull}");
        if (!Facade.isAllTouchesEnabled || endGamePopupShown)
            return;
        // The flag and the subscription are set together, before the popup opens, so even an
        // immediate answer is handled. The check above keeps a second press from subscribing
        // twice.
        endGamePopupShown = true;
        Facade.PluginManagerPopupButtonClickEvent += HandlePluginManagerPopupButtonClickEvent;
        Facade.ShowPopup(closeGamePopupTitle, closeGamePopupText, closeGamePopupButtons);
    }

    /// <summary>Leads to the choice of the winter levels. This edition has no button for it.</summary>
    public void HandleChristmassTouchUpInside(SceneObject button)
    {
        if (IsTopViewController)
            Show<StageDisabledInfoViewController>();
    }

    private static void SettingsHandleTouchDown(SceneObject button) => Show<SettingsViewController>();

    private static void MoreFreeGamesTouchDown(SceneObject button) => Facade.ShowMoreGames();

    private static void HandleRateMeTouchUpInside() => Show<RTAView>();

    private static void HandleStoreTouchUpInside() => Show<StoreViewController>();

    private static void HandleGetHintsTouchUpInside()
    {
        IAPManager.Instance.PurchaseProduct(IAPManager.IAP_buy25Coins);
        AnaliticsHelper.Instance.ReportHintVideo("MAIN_MENU get 25 hint");
    }

    private static void HandleGetFreeHintTouchUpInside()
    {
        AnaliticsHelper.Instance.ReportHintVideo("MAIN_MENU get free hint");
        Facade.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO);
    }

    private void EasyModeHandleTouchUpInside()
    {
        // This check only decides whether to log; EnterOrOffer asks again and makes the choice.
        if (!GameModeHelper.IsModeAvailable(GameMode.EasyMode))
            LogUtility.Instance?.LogInfo("简单模式锁定,解锁");
        EnterOrOffer(GameMode.EasyMode, IAPManager.IAP_easyMode);
    }

    private void NormalModeHandleTouchUpInside()
    {
        LogUtility.Instance?.LogInfo($"enter normal mode - {(shouldSkipChooseWorld ? "" : "!")}shouldSkipChooseWorld.");
        Enter(GameMode.NormalMode);
    }

    private void HardModeHandleTouchUpInside() => EnterOrOffer(GameMode.HardMode, IAPManager.IAP_hardMode);

    /// <summary>
    /// A purchase does not enter the mode by itself. It makes UpdateMenu swap the button's look,
    /// and the player then presses the button again.
    /// </summary>
    private void EnterOrOffer(GameMode mode, string offer)
    {
        if (GameModeHelper.IsModeAvailable(mode))
        {
            Enter(mode);
            return;
        }
        IAPManager.Instance.PurchaseProduct(offer);
        AnaliticsHelper.Instance.ReportUnlockModeRequest(mode, "CHOOSE MODE");
    }

    private void Enter(GameMode mode)
    {
        // Must be set first: MenuUnlocks.AllWorlds builds its key from the current mode, so the
        // old mode's answer would otherwise decide whether the button shows.
        GameModeHelper.currentMode = mode;
        unlockSceneBtn.Active = !MenuUnlocks.AllWorlds;
        // The skip holds for this view's whole life and for whichever mode is chosen.
        if (shouldSkipChooseWorld)
            GameState.LoadLevel(1);
        else
            Show<ChooseWorldViewController>();
    }

    private void HandlePluginManagerPopupButtonClickEvent(string value)
    {
        endGamePopupShown = false;
        // Dropped at the first answer, whatever it is, so a later popup's answer is not taken for
        // this one.
        Facade.PluginManagerPopupButtonClickEvent -= HandlePluginManagerPopupButtonClickEvent;
        Log.Info("HandlePluginManagerPopupButtonClickEvent" + value);
        // Compares with the first button's text, so YES must stay first in the array. Any other
        // value just closes the question.
        if (value != closeGamePopupButtons[0])
            return;
        Preferences.Save();
        Application.Quit();
    }
}
