using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Pacing;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Core.Zones;

/// <summary>The depths under the gap: a vehicle that gets here has failed, and after a moment the end screen says so.</summary>
public sealed class FailColliderOnTriggerEnterObserver() : OutcomeZone(GameLayers.Vehicle)
{
    /// <summary>Raised just before the end screen.</summary>
    public event Action? TrigerEnterDetectedWithDelay;

    public event Action? TrigerEnterDetectedWithoutDelay;

    /// <summary>Seconds from the failure to the end screen.</summary>
    public float deltaTime { get; init; } = 2.5f;

    public bool IsFailed => HasDecided;

    protected override void Decide()
    {
        AnaliticsHelper.Instance.ReportLevelFail(GameState.CurrentLevel, GameModeHelper.currentMode.ToString());
        // The view from inside the vehicle would now be under water.
        if (Refs.Find<CameraChanger>() is { } cameraChanger && cameraChanger.activeCameraNumber == cameraChanger.InsideView)
            cameraChanger.NextCamera();
        Refs.GameplayGUIVC.cameraBS.Object.Reveal(false);
        Refs.GameplayGUIVC.runTestBS.Object.Reveal(false);
        TrigerEnterDetectedWithoutDelay?.Invoke();
        CallLater(deltaTime, DelayEndScreen);
    }

    private static void ShowEndScreen()
    {
        Refs.EngineController.IsUserInteractionEnabled = false;
        var views = Refs.GameplayGUIMainScript;
        if (BeforeEndscreenPopupsHelper.Instance.ShouldDisplayUnlockEasyMode())
        {
            UIViewNavigation.Instance.Show(views.unlockEasyModeViewController);
            return;
        }
        InterstitialHelper.Instance.DisplayAdOnFail();
        UIViewNavigation.Instance.Show(views.endScreenViewController, EndScreenViewController.Result(isFail: true));
    }

    private void DelayEndScreen()
    {
        TrigerEnterDetectedWithDelay?.Invoke();
        ShowEndScreen();
    }
}
