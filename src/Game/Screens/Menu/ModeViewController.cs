/*
 * Sets up the title screen and keeps its buttons in step with what the player owns. Start runs
 * OnAwake before it binds a button: that settles whether the world choice is skipped, aligns the
 * containers with the screen edges and attaches the handlers for purchases, videos and the view's
 * appearance. UpdateMenu is the common refresh, run when the view comes up and after purchases.
 * The result of DecideToSkipChooseWorld is kept in shouldSkipChooseWorld, which Enter reads once a
 * mode is picked.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Menu;

/// <summary>The title screen: the three modes, and the ways to the settings, the offers and more coins.</summary>
public sealed partial class ModeViewController : GameView
{
    private const string ChooseWorldSkipped = "ChooseWorldSkipped";

    private bool shouldSkipChooseWorld;

    /// <summary>The button of the world choice that unlocks all worlds.</summary>
    public required SceneObject unlockSceneBtn { get; init; }

    public required SceneObject eL { get; init; }

    public required SceneObject eUl { get; init; }

    public required SceneObject hL { get; init; }

    public required SceneObject hUl { get; init; }

    /// <summary>
    /// Works in one direction only: it swaps a locked look for the unlocked one and hides the
    /// rating button, but undoes neither. The locked look must therefore be the scene's starting
    /// state.
    /// </summary>
    public void UpdateMenu()
    {
        ShowIfUnlocked(GameMode.EasyMode, eL, eUl);
        ShowIfUnlocked(GameMode.HardMode, hL, hUl);
        var rateMe = Object.Child("RightContainer/RateMe");
        if (RTAHelper.IsRTAButtonDisabled())
            rateMe.Active = false;
        CoinBadge.Show(rateMe, RTAHelper.HintNumberForRTA());
    }

    protected override void Start()
    {
        OnAwake();
        Trace("14");
        Bind("GameModes/EasyMode", EasyModeHandleTouchUpInside);
        Bind("GameModes/NormalMode", NormalModeHandleTouchUpInside);
        Bind("GameModes/HardMode", HardModeHandleTouchUpInside);
        Object.Require<ButtonScript>("TopLeftContainer/Settings").TouchDown += SettingsHandleTouchDown;
        Object.Require<ButtonScript>("TopLeftContainer/MoreGames").TouchDown += MoreFreeGamesTouchDown;
        Bind("RightContainer/RateMe", HandleRateMeTouchUpInside);
        Trace("15");
        Bind("RightContainer/GetHints", HandleGetHintsTouchUpInside);
        Bind("RightContainer/GetFreeHint", HandleGetFreeHintTouchUpInside);
        Bind("RightContainer/Store", HandleStoreTouchUpInside);
        Trace("16");
    }

    private static void Trace(string step) => LogUtility.Instance?.LogInfo("ModeViewController -  " + step);

    private static void ShowIfUnlocked(GameMode mode, SceneObject lockedLook, SceneObject unlockedLook)
    {
        if (GameModeHelper.IsModeAvailable(mode))
            (lockedLook.Active, unlockedLook.Active) = (false, true);
    }

    /// <summary>Only the very first menu of a new player leads straight to level 1.</summary>
    private static bool DecideToSkipChooseWorld()
    {
        // The mark is written as soon as it has been read, so the skip is possible in this one
        // menu only, even if the player leaves without choosing a mode.
        var skip = Preferences.GetInt(ChooseWorldSkipped) != 1;
        Preferences.SetInt(ChooseWorldSkipped, 1);
        Trace(skip ? "3" : "2");
        if (skip)
        {
            Trace("3-1");
            // Stops at the first mode with a completed level. With none in normal and three in
            // easy, step 5 is traced, hard mode is not asked, and the result is false.
            skip = HasNoProgress(GameMode.NormalMode, "4") && HasNoProgress(GameMode.EasyMode, "5") && HasNoProgress(GameMode.HardMode, "6");
            Trace("3-2");
        }
        Trace("6-1");
        var remote = Remote.Text("_SKIP_CHOOSE_WORLD_WHILE_FIRST_LAUNCH");
        Trace("7");
        Trace("8");
        // The remote value can only turn the skip off. When it does not read as false, the local
        // answer stands, so a player with progress still gets the world choice.
        if (!remote.IsFalse())
            return skip;
        Trace("9");
        return false;

        static bool HasNoProgress(GameMode mode, string step)
        {
            var none = ProgressController.GetNumberOfLevelsCompleted(mode) == 0;
            if (!none)
                Trace(step);
            return none;
        }
    }

    private void OnAwake()
    {
        Trace("0");
        DailyBonusManager.Initialize();
        Trace("1");
        shouldSkipChooseWorld = DecideToSkipChooseWorld();
        Arrange();
        Trace("10");
        // Kept in locals so that the Destroyed handler detaches from the same objects it attached
        // to, without looking them up again during teardown.
        var (offers, facade) = (IAPManager.Instance, Facade);
        WhenPurchased(() => CallLater(0.4f, UpdateMenu));
        offers.PurchaseSuccessful1 += UpdateMenu;
        Destroyed += () =>
        {
            offers.PurchaseSuccessful1 -= UpdateMenu;
            // HandleBackButton adds this handler while the exit popup is open. Removing it here
            // covers a view destroyed before the answer, and does nothing if it is not attached.
            facade.PluginManagerPopupButtonClickEvent -= HandlePluginManagerPopupButtonClickEvent;
        };
        Trace("11");
        WhenVideoWatched(() => CoinsManager.Instance.IncreaseNumberOfCoins(1), needsTheView: false);
        Trace("12");
        WhenComing(HandleShowOrRecoverAnimationDidStart);
        Trace("13");
    }

    private void Arrange()
    {
        var camera = Camera.Main!;
        Align("RightContainer", GUICameraMarginHelper.ScreenToWorldPointWithDeviceMargin(camera, new Vector3(Screen.Width, 0, 0)));
        Align("TopLeftContainer", ScreenToWorldPositionHelper.UpLeftScreenPosToWorldPos(camera));
        Align("SolutionsIndicator", ScreenToWorldPositionHelper.DownRightScreenPosToWorldPos(camera));
        // A 16:9 screen, at about 1.78, passes the ratio test, while 4:3, at about 1.33, does not.
        // The scale is multiplied in place, so a second run would enlarge the icons again.
        if (Screen.Size.X / Screen.Size.Y > 1.4f && !ScreenSizeHelper.IsBigScreen)
            Object.Child("InteractiveIconsContainer").Transform.LocalScale *= 1.1f;

        // Takes only the X of the edge, so each container keeps its own height and depth.
        void Align(string name, Vector3 edge)
        {
            var container = Object.Child(name).Transform;
            container.Position = container.Position with { X = edge.X };
        }
    }

    /// <summary>
    /// The banner is requested on each appearance, because opening a level from the level choice
    /// hides it.
    /// </summary>
    private void HandleShowOrRecoverAnimationDidStart()
    {
        Facade.ShowBanner();
        UpdateMenu();
    }
}
