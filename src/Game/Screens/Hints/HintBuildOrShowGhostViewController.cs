/*
 * Carries out the player's choice between building a hint and seeing it as a ghost. Both buttons
 * end in TakeHint, which stops the simulation, unlocks the next part if one is due, picks the hint
 * type and closes this view together with the related ones below it. Build closes them without
 * recovering the view beneath and then creates the playable hint, while ShowGhost sets up the
 * ghost first and closes with the usual recovery. Touches are ignored until UnblockTouches runs at
 * the end of a show or recover animation.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Hints;

/// <summary>Unlocks the hint that the player is owed, and either builds it or shows it as a ghost.</summary>
public sealed class HintBuildOrShowGhostViewController : LevelView
{
    /// <summary>
    /// Starts as true and is set again by TakeHint, so a second tap while the view closes cannot
    /// unlock another part.
    /// </summary>
    private bool buttonBlock = true;

    public ButtonScript buildBS { get; private set; } = null!;

    public ButtonScript showBS { get; private set; } = null!;

    public static void UnlockHint() => HintHelper.UnlockNextHintForCurrentLevel();

    public void UnblockTouches(UIViewController view)
    {
        Log.Warning("HandleShowAnimationDidFinish");
        buttonBlock = false;
    }

    public void ShowBridge(SceneObject button) => TakeHint(build: false);

    /// <summary>Goes through the button, so that the hint tutorial hears of the choice.</summary>
    protected override void GoBack() => showBS.OnTouchUpInside();

    protected override void OnCreate()
    {
        buildBS = Bind("Content/Build", () => TakeHint(build: true));
        showBS = Bind("Content/Show", ShowBridge);
        ShowAnimationDidFinish += UnblockTouches;
        RecoverAnimationDidFinish += UnblockTouches;
    }

    private static int CountViewsToClose()
    {
        // The 1 is this view itself. Opened from the pause view by way of the hints view, the
        // result is 3. Views that are null are dropped by OfType before the stack is asked.
        UIViewController?[] below =
            [Views.pauseViewController, Views.hintsViewController, Views.endScreenViewController, Scene.Find<TutorialViewController>()];
        return 1 + below.OfType<UIViewController>().Count(Navigation.IsViewControllerPresentInNavigationStack);
    }

    /// <summary>The played hint recovers the view below when its last piece has landed.</summary>
    private static void Build(string hintType, int viewsToClose)
    {
        if (viewsToClose == 1)
            Navigation.HideTopViewAndDontRecoverPreviousVC();
        else
            Navigation.HideTopViewsAndDontRecoverPreviousVC(viewsToClose);
        Refs.HintHelper.CreatePlayableHint(hintType, HintOffers.OpenParts(hintType));
    }

    private static void ShowGhost(string hintType, int viewsToClose)
    {
        Refs.HintHelper.DisplayGhostHint(hintType, HintOffers.OpenParts(hintType));
        if (viewsToClose == 1)
            Navigation.HideTopView();
        else
            Navigation.HideTopViews(viewsToClose);
    }

    private void TakeHint(bool build)
    {
        if (buttonBlock)
            return;
        buttonBlock = true;
        engineController.StopSimulation();
        if (Scene.Name == TutorialProgress.HintLevel)
            TutorialProgress.HintTutorialPassed = true;

        // The presence of the key decides, not its value. It marks a return to an opened part,
        // which must not unlock a new one.
        var isPrevious = additionalShowData?.ContainsKey("isPrevious") == true;
        if (!isPrevious && (HintOffers.OffersThreeStarSolution || !HintOffers.HasThreeStarSolution))
            UnlockHint();
        // Read after UnlockHint, so a three-star solution that was opened a moment ago is already
        // the one chosen.
        var hintType = HintOffers.HasThreeStarSolution ? HintHelper.HINT_TYPE_EXTREME_SOLUTION : HintHelper.HINT_TYPE_BEST_SOLUTION;
        if (build)
            Build(hintType, CountViewsToClose());
        else
            ShowGhost(hintType, CountViewsToClose());
    }
}
