/*
 * Shows how a test run ended and carries the player on from there. OnCreate binds the buttons and
 * the show and hide events; the data built by Result tells the view, through IsFail, which ending
 * to show. Each show calls ShowResult, which turns the cost into stars, picks texts and colours
 * and starts the star animation. Restart, also reached by going back, returns to the bridge.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Screenshots;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Level;

/// <summary>Closes a test run with its stars or its failure, and offers the ways on.</summary>
public sealed partial class EndScreenViewController : LevelView
{
    private const string IsFailKey = "isFail";

    /// <summary>
    /// Anything but a stored true counts as a success.
    /// </summary>
    private bool IsFail => ShowData(IsFailKey) is true;

    private SceneObject successGO => field ??= Object.Child("Content/Success");

    /// <summary>The show data for a run that ended this way.</summary>
    public static ViewData Result(bool isFail) => new() { [IsFailKey] = isFail };

    protected override void GoBack() => Restart();

    protected override void OnCreate()
    {
        Bind("Content/MainMenu", () =>
        {
            engineController.StopSimulation();
            GoToMenu();
        });
        Bind("Content/MoreGames", () => Facade.ShowMoreGames());
        Bind("Content/Buy25", () => IAPManager.Instance.PurchaseProduct(IAPManager.IAP_buy25Coins));
        Bind("Content/Get1Free", () => Facade.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO));
        Bind("Content/ShowSolution", () => OpenHints("Endscreen"));
        Bind("Content/Restart", Restart);
        Bind("Content/Next", () => GoToNextLevel("Endscreen"));
        Bind("Content/Store", () => Open(Views.storeViewController));
        BindSocialButtons();

        WhenVideoWatched(() => CoinsManager.Instance.IncreaseNumberOfCoins(1), needsTheView: false);
        WhenComing(() => engineController.IsUserInteractionEnabled = false);
        ShowAnimationDidStart += _ => ShowResult();
        // Subscribed after BindSocialButtons, whose own handler takes the photo off its sprite, so
        // that the sprite lets go of the texture before it is destroyed.
        HideAnimationDidStart += _ => ScreenshotCapture.Instance.DestroyTextures();
    }

    private void ShowResult()
    {
        if (CurrentLevel is 32 or 38)
            Object.Child("Content/Next").Active = false;
        Update_RateMe_Fb_Twitter_Buttons();

        var (row, cost) = (LevelsConfiguration.LevelInfoForLevel(Scene.Name), engineController.Bridge.constructionCost);
        // A failed run gets 0 whatever it cost. The rest of the method goes by stars, so a
        // StarsFor result of 0 would look the same as a failure.
        var stars = IsFail ? 0 : row.StarsFor(cost);
        Object.ShowEither(stars > 0, "Content/Success", "Content/Fail");
        Object.ShowEither(stars == 3, "Content/ShareWithPhoto", "Content/Share");
        Object.Child("Content/ShowSolution").Active = stars < 3;
        SetSolutionAndHintButtons();

        // Green marks the way that most players will want to take.
        Widgets.Recolor(Object.Child("Content/Restart"), stars == 0 ? Palette.Green : Palette.Blue);
        Widgets.Recolor(Object.Child("Content/Next"), stars == 0 ? Palette.Blue : Palette.Green);
        if (stars == 0)
            return;

        successGO.Require<Label>("Text").Text = stars switch { 3 => "完美!", 2 => "做的好!", _ => "不错!" };
        successGO.Require<Label>("Cost/Label").Text = $"{cost}";
        successGO.Require<Label>("Goal/Label").Text = $"≤ {row.gold}";
        StartStarsAnimation(stars);
    }

    /// <summary>
    /// Star i starts at 0.5 + 0.5 * i and grows for 0.5. Three stars start at 0.5, 1.0 and 1.5,
    /// each as the one before lands, and the last is done at 2.0. All three are first shrunk and
    /// their tweens stopped, or stars of an earlier show could still stand.
    /// </summary>
    private void StartStarsAnimation(int stars)
    {
        for (var i = 0; i < 3; i++)
        {
            var star = successGO.Child($"Stars/StarOn{i + 1}").Scaled(0);
            Tween.StopAll(star);
            if (i < stars)
                Tween.Scale(star, Vector3.One, 0.5f, Ease.OutBack, delay: 0.5f + 0.5f * i);
        }
    }

    private void Restart()
    {
        // HideTopView acts on whatever is on top, so without this check a restart could close a
        // view lying over this one.
        if (!IsTopViewController)
            return;
        if (Scene.Find<Tutorial>() is { IsTutorial: true })
            GameState.LoadLevel(CurrentLevel);
        ReturnToBuilding();
        HideTopView();
    }
}
