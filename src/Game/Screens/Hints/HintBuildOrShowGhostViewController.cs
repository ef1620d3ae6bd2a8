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
    public override void HandleBackButton()
    {
        if (Facade.isAllTouchesEnabled)
            showBS.OnTouchUpInside();
    }

    protected override void OnCreate()
    {
        buildBS = Bind("Content/Build", () => TakeHint(build: true));
        showBS = Bind("Content/Show", ShowBridge);
        ShowAnimationDidFinish += UnblockTouches;
        RecoverAnimationDidFinish += UnblockTouches;
    }

    private static int CountViewsToClose()
    {
        UIViewController?[] below =
            [Views.pauseViewController, Views.hintsViewController, Views.endScreenViewController, Scene.Find<TutorialViewController>()];
        return 1 + below.OfType<UIViewController>().Count(Navigation.IsViewControllerPresentInNavigationStack);
    }

    private void TakeHint(bool build)
    {
        if (buttonBlock)
            return;
        buttonBlock = true;
        engineController.StopSimulation();
        if (Scene.Name == TutorialProgress.HintLevel)
            TutorialProgress.HintTutorialPassed = true;

        if (additionalShowData?.ContainsKey("isPrevious") != true && (OffersThreeStarSolution || !HasThreeStarSolution))
            UnlockHint();
        var hintType = HasThreeStarSolution ? HintHelper.HINT_TYPE_EXTREME_SOLUTION : HintHelper.HINT_TYPE_BEST_SOLUTION;
        var views = CountViewsToClose();
        if (build)
        {
            // The played hint recovers the view below when its last piece has landed.
            _ = views == 1 ? Navigation.HideTopViewAndDontRecoverPreviousVC() : Navigation.HideTopViewsAndDontRecoverPreviousVC(views);
            Refs.HintHelper.CreatePlayableHint(hintType, HintParts(hintType));
        }
        else
        {
            Refs.HintHelper.DisplayGhostHint(hintType, HintParts(hintType));
            _ = views == 1 ? Navigation.HideTopView() : Navigation.HideTopViews(views);
        }
    }
}
