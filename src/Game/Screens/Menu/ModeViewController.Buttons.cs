using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Options;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;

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
        var facade = PluginManagerFacade.Instance;
        Log.Info($"HandleBackButton in ModeViewController{facade.isAllTouchesEnabled}:{!endGamePopupShown}:{PluginManagerFacade.IsNull}");
        if (!facade.isAllTouchesEnabled || endGamePopupShown)
            return;
        endGamePopupShown = true;
        facade.PluginManagerPopupButtonClickEvent += HandlePluginManagerPopupButtonClickEvent;
        facade.ShowPopup(closeGamePopupTitle, closeGamePopupText, closeGamePopupButtons);
    }

    /// <summary>The way to the winter levels, for a seasonal button.</summary>
    public void HandleChristmassTouchUpInside(SceneObject button)
    {
    }

    private static void Show<T>() where T : UIViewController => UIViewNavigation.Instance.Show(Scene.Find<T>()!);

    private static void SettingsHandleTouchDown(SceneObject button) => Show<SettingsViewController>();

    private static void MoreFreeGamesTouchDown(SceneObject button) => PluginManagerFacade.Instance.ShowMoreGames();



    private static void HandleGetHintsTouchUpInside()
    {
        IAPManager.Instance.PurchaseProduct(IAPManager.IAP_buy25Coins);
        AnaliticsHelper.Instance.ReportHintVideo("MAIN_MENU get 25 hint");
    }

    private static void HandleGetFreeHintTouchUpInside()
    {
        AnaliticsHelper.Instance.ReportHintVideo("MAIN_MENU get free hint");
        PluginManagerFacade.Instance.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO);
    }

    private void EasyModeHandleTouchUpInside()
    {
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
        GameModeHelper.currentMode = mode;
        unlockSceneBtn.Active = !MenuUnlocks.AllWorlds;
        if (shouldSkipChooseWorld)
            GameState.LoadLevel(1);
        else
            Show<ChooseWorldViewController>();
    }

    private void HandleVideoWatchedWithSuccessEvent()
    {
        if (IsTopViewController)
            CoinsManager.Instance.IncreaseNumberOfCoins(1);
    }

    private void HandleFailWhileWathchingVideoEvent()
    {
    }

    private void HandlePluginManagerPopupButtonClickEvent(string value)
    {
        endGamePopupShown = false;
        PluginManagerFacade.Instance.PluginManagerPopupButtonClickEvent -= HandlePluginManagerPopupButtonClickEvent;
        Log.Info("HandlePluginManagerPopupButtonClickEvent" + value);
        if (value != closeGamePopupButtons[0])
            return;
        Preferences.Save();
        Application.Quit();
    }
}
