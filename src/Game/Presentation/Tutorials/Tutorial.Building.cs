/*
 * Teaches the player to build a bridge, one tutorialStep at a time. Steps 1 to 8 each ask for one
 * entry of Elements, step 9 for the removal of the last, step 10 for a press of the run button,
 * and step 11 is set at the finish. The handlers of touchesInput check what the player did and
 * call StartTutorialStep, which moves on and points at the next thing. Once freeBuilding is true,
 * by passing or skipping, the handlers for placing and removing let everything through.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Presentation.Tutorials;

public sealed partial class Tutorial
{
    private const int RemovalStep = 9;
    private const int RunStep = 10;
    private const int FinishedStep = 11;
    private const float ArrowDepth = 1500;

    private static readonly Vector2 Nowhere = new(-1000, 1000);

    private SceneObject? hint;
    private Vector3 runBSScale;

    /// <summary>The elements to be built, one in each step. The last is one too many, and is removed again.</summary>
    public static IReadOnlyList<(Vector2 Start, Vector2 End)> Elements { get; } =
    [
        (new(-6, 0), new(0, 0)), (new(0, 0), new(6, 0)), (new(6, 0), new(3, 4.5f)), (new(3, 4.5f), new(0, 0)),
        (new(0, 0), new(-3, 4.5f)), (new(-3, 4.5f), new(-6, 0)), (new(-3, 4.5f), new(3, 4.5f)), (new(-3, 4.5f), new(-6, 7.5f)),
    ];

    public bool freeBuilding { get; private set; }

    /// <summary>
    /// During the lesson an element is kept only if it joins this point and enabledEndCoord, in
    /// either direction.
    /// </summary>
    public Vector2 enabledStartCoord { get; private set; } = Elements[0].Start;

    public Vector2 enabledEndCoord { get; private set; } = Elements[0].End;

    private TouchesInput touchesInput => field ??= Refs.PhysicsEngine.Object.Require<TouchesInput>();

    private SceneObject arrow => field ??= Object.Child("Arrow");

    public static MapObjectData? LoadHint(string name) => HintHelper.LoadHint(name);

    public void DisplayHint(string name)
    {
        // The old hint goes first; if no hint is found under the name, the field becomes null and
        // nothing is shown.
        hint?.Destroy();
        hint = LoadHint(name)?.HintObject();
    }

    public void HideHint() => hint?.Active = false;

    public void StartTutorialStep()
    {
        tutorialStep++;
        tutorialPopup.textLesson.Text = tutorialText[tutorialStep];
        handMovementProgress = 0;
        Log.Info($"{tutorialStep}");
        // Step 9 matches neither case: the coordinates stay those of the eighth element, and
        // Update uses them to show where to double-tap.
        if (tutorialStep <= Elements.Count)
            PointAtElement();
        else if (tutorialStep == RunStep)
            PointAtRunButton();
    }

    public void ElementWasPlaced(Vector2 start, Vector2 end)
    {
        if (freeBuilding)
            return;
        // A drag from either end counts, so (0, 0) to (-6, 0) passes step 1 as well. Anything else
        // is undone at once and the step stays.
        if ((start, end) == (enabledStartCoord, enabledEndCoord) || (end, start) == (enabledStartCoord, enabledEndCoord))
            StartTutorialStep();
        else
            Refs.EngineController.Undo();
    }

    public void ElementWasRemoved()
    {
        if (freeBuilding || tutorialStep != RemovalStep)
            return;
        // The mark is hidden here because Update, which shows it, returns early from step 10 on.
        doubleTapToRemove.Active = false;
        StartTutorialStep();
        touchesInput.tutorialRemoving = false;
    }

    /// <summary>Ends the building tutorial for good, and clears away whatever it was pointing at.</summary>
    public void Skip()
    {
        HideHint();
        hand.Active = target.Active = doubleTapToRemove.Active = false;
        StopPointingAtRunButton();
        AllowFreeBuilding();
    }

    private static void ShowCameraButton(bool shown)
    {
        // The touch area sits on the button's own object, which stays active, so hiding the child
        // alone would leave an unseen button that still takes touches.
        Gui.cameraBS.Object.Children[0].Active = shown;
        Gui.cameraBS.Object.Require<TouchArea>().Enabled = shown;
    }

    private void StartBuildingLesson()
    {
        // Read before the early return and before any pulse, because StopPointingAtRunButton
        // brings the button back to this scale, also when Skip calls it.
        runBSScale = Gui.runTestBS.Transform.LocalScale;
        freeBuilding = TutorialProgress.TutorialPassedOrSkipped;
        if (freeBuilding)
            return;

        IsTutorial = true;
        Refs.EngineController.ClearBridge();
        touchesInput.ElementPlaced += ElementWasPlaced;
        touchesInput.ElementRemoved += ElementWasRemoved;
        touchesInput.tutorialRemoving = true;
        StartRoutine(StartTutorial());

        Refs.EngineController.SimulationStarted += HandleRunStarted;
        Refs.EngineController.SimulationStopped += HandleRunStopped;
        Refs.FinishOnTriggerEnterObserver.FinishColliderEnter += HandleFinish;
        Refs.GameplayGUIMainScript.endScreenViewController.ShowAnimationDidStart += _ => Gui.topPanelGO.Reveal(false);
    }

    private void PointAtFirstElement()
    {
        Gui.hintBS.Object.Reveal(false);
        handMovementProgress = 0;
        PointAtElement();
    }

    private void PointAtElement()
    {
        (enabledStartCoord, enabledEndCoord) = Elements[tutorialStep - 1];
        DisplayHint($"TutorialHint{tutorialStep}");
        hand.Active = target.Active = true;
        target.At(enabledEndCoord.WithZ(HandDepth));
    }

    private void PointAtRunButton()
    {
        var run = Gui.runTestBS.Object;
        // No element of the bridge lies there, so ElementWasPlaced undoes whatever is built while
        // the run button is awaited.
        enabledStartCoord = enabledEndCoord = Nowhere;
        tutorialPopup.BackCollider.Active = false;
        run.Reveal(true);
        run.Pulse(runBSScale, 1.2f);
        HideHint();
        hand.Active = false;
        Ring(run, new Vector3(52, 62, 100));
        arrow.Transform.Position = OnScreen(0, 0, ArrowDepth);
        arrow.Active = true;
    }

    private void StopPointingAtRunButton()
    {
        circleVignette.Active = arrow.Active = false;

        // A tween to the resting scale replaces the pulse and leaves the button's slide alone.
        Tween.Scale(Gui.runTestBS.Object, runBSScale, seconds: 0);
    }

    private void AllowFreeBuilding()
    {
        // The stored flag makes StartBuildingLesson return early next time, before it clears the
        // bridge or subscribes to anything.
        freeBuilding = TutorialProgress.TutorialPassedOrSkipped = true;
        touchesInput.tutorialRemoving = false;
    }

    private void HandleRunStarted()
    {
        // Only a run started at step 10 belongs to the lesson; it hides the camera button, the run
        // button and the popup's content. Other runs just get the camera button back.
        var isTheLesson = tutorialStep == RunStep && !freeBuilding;
        ShowCameraButton(!isTheLesson);
        if (!isTheLesson)
            return;
        tutorialPopup.Content.Active = Gui.runTestBS.Object.Active = false;
        tutorialPopup.BackCollider.Active = true;
        StopPointingAtRunButton();
    }

    private void HandleRunStopped()
    {
        RevealBuildingControls(true);
        Gui.hintBS.Object.Reveal(true);
        Gui.topPanelGO.Reveal(true);
        Gui.runTestBS.Object.Child("Stop").Active = false;
    }

    private void HandleFinish()
    {
        tutorialStep = FinishedStep;
        Gui.UpdateHintButton();
        tutorialPopup.BackCollider.Active = false;
        AllowFreeBuilding();
        // HandleRunStarted made the button inactive for the lesson's run, and this takes it back
        // before Reveal is applied.
        Gui.runTestBS.Object.Active = true;
        Gui.runTestBS.Object.Reveal(false);
    }
}
