/*
 * Leads the player to take a hint, and separately draws attention to the camera button during a
 * run. StartHintLesson stores the resting scales, subscribes the handlers and locks the interface.
 * PointAtHintButton marks the hint button, PointAtUseHintButton takes over when the hints view
 * opens, and HandleHintTaken ends the lesson by moving tutorialStep past HintStep.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Hints;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Presentation.Tutorials;

public sealed partial class Tutorial
{
    private const float ButtonPulse = 1.1f;

    private bool isLockingInterface = true;
    /// <summary>
    /// Set when the pulse is stopped, not when it starts, so the camera button pulses in one run at
    /// most.
    /// </summary>
    private bool cameraButtonWasPulsing;
    private Vector3 cameraBSScale;
    private Vector3 useHintScale;
    private Tween? cameraBSPulsing;
    private Tween? hintPulsing;
    private Tween? useHintPulsing;

    private static HintsViewController Hints => Refs.GameplayGUIMainScript.hintsViewController;

    private static PulseMe UnlockAllPulse => Hints.unlockAll.Object.Require<PulseMe>("Content");

    private SceneObject tapToChangeCamera => field ??= Object.Child("TapToChangeCamera");

    public void StopPulsingCameraBS()
    {
        if (cameraButtonWasPulsing)
            return;
        cameraButtonWasPulsing = true;
        cameraBSPulsing?.Stop();
        // The pulse can be stopped at any size, so the resting scale is put back here.
        Gui.cameraBS.Transform.LocalScale = cameraBSScale;
        tapToChangeCamera.Active = false;
    }

    private static void AllowOtherHintButtons(bool allowed)
    {
        foreach (var button in (ButtonScript[])[Hints.buyHintsBS, Hints.watchVideoBS, Hints.usePreviousHintBS, Hints.unlockAll, Hints.backBS])
            button.Object.Require<TouchArea>().Enabled = allowed;
    }

    private void StartHintLesson()
    {
        tutorialStep = HintStep;
        // Both scales must be read before a pulse changes them, since the pulses start from them
        // and the buttons are set back to them.
        cameraBSScale = Gui.cameraBS.Transform.LocalScale;
        useHintScale = Hints.useHintBS.Transform.LocalScale;
        Refs.EngineController.SimulationStarted += PulseCameraButton;
        Refs.EngineController.SimulationStopped += StopPulsingCameraBS;
        Refs.FinishOnTriggerEnterObserver.FinishColliderEnter += StopPulsingCameraBS;
        Refs.FailColliderOnTriggerEnterObserver.TrigerEnterDetectedWithoutDelay += StopPulsingCameraBS;

        var choice = Refs.GameplayGUIMainScript.hintBuildOrShowGhostViewController;
        Hints.ShowAnimationDidStart += _ => PointAtUseHintButton();
        choice.ShowAnimationDidStart += _ => isLockingInterface = false;
        Hints.useHintBS.TouchUpInside += _ => HandleHintBought();
        choice.buildBS.TouchUpInside += _ => HandleHintTaken();
        choice.showBS.TouchUpInside += _ => HandleHintTaken();
        tutorialPopup.RecoverAnimationDidStart += _ => RingHintButton();

        StartRoutine(LockInterface());
        StartRoutine(StartTutorial());
    }

    private IEnumerator<Wait> LockInterface()
    {
        while (isLockingInterface)
        {
            // Written anew each frame, so input that is switched on elsewhere does not stay on.
            // The loop ends once the hints view or the choice between building and showing begins
            // to appear.
            Refs.EngineController.IsUserInteractionEnabled = false;
            yield return Wait.Frame;
        }
    }

    private void PointAtHintButton()
    {
        tutorialPopup.Object.Scaled(0.85f);
        tutorialPopup.BackCollider.Active = false;
        hintPulsing = Gui.hintBS.Object.Pulse(Gui.hintBS.Transform.LocalScale, ButtonPulse);
        RingHintButton();
    }

    private void RingHintButton() => Ring(Gui.hintBS.Object.Child("Hint/Label"), new Vector3(120, 60, 100));

    private void PointAtUseHintButton()
    {
        // The handler stays subscribed after the lesson, so this check leaves later visits to the
        // hints view alone.
        if (tutorialStep != HintStep)
            return;
        isLockingInterface = false;
        // The back button is among those disabled, so the player cannot use it to leave before
        // pressing useHintBS.
        AllowOtherHintButtons(false);
        Hints.unlockAll.Object.Require<Renderer>("Content/Shine").Enabled = false;
        UnlockAllPulse.StopPulsing();
        // The flag limits the gift to one coin, however often the view is opened during the
        // lesson.
        if (!TutorialProgress.FreeHintForTutorialWasAdded)
        {
            CoinsManager.Instance.IncreaseNumberOfCoins(1);
            TutorialProgress.FreeHintForTutorialWasAdded = true;
            Hints.UpDateHintsIconHandler();
        }
        useHintPulsing = Hints.useHintBS.Object.Pulse(useHintScale, ButtonPulse);
        Ring(Hints.useHintBS.Object, new Vector3(200, 50, 100));
    }

    private void HandleHintBought()
    {
        // This leaves tutorialStep as it is, so if the hints view opens again before the hint is
        // taken, PointAtUseHintButton points at the button once more.
        if (tutorialStep != HintStep)
            return;
        circleVignette.Active = false;
        AllowOtherHintButtons(true);
        hintPulsing?.Stop();
        UnlockAllPulse.StartPulsing();
    }

    private void HandleHintTaken()
    {
        // A player who owns everything has come here without buying, and a press during the popup's entry takes nothing.
        if (!TutorialProgress.HintTutorialPassed || tutorialStep != HintStep)
            return;
        HandleHintBought();
        Hints.unlockAll.Object.Require<Renderer>("Content/Shine").Enabled = true;
        useHintPulsing?.Stop();
        Hints.useHintBS.Transform.LocalScale = useHintScale;
        // This comes last because HandleHintBought, called above, does nothing unless the step is
        // still HintStep. From here on both handlers and PointAtUseHintButton return at once.
        tutorialStep = HintStep + 1;
    }

    private void PulseCameraButton()
    {
        if (cameraButtonWasPulsing)
            return;
        cameraBSPulsing = Gui.cameraBS.Object.Pulse(cameraBSScale, 1.3f);
        tapToChangeCamera.Transform.Position = OnScreen(Screen.Width, 0, Gui.cameraBS.Transform.Position.Z - 3);
        tapToChangeCamera.Active = true;
    }
}
