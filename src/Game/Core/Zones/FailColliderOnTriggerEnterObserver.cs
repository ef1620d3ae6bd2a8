using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Screens.Analytics;

namespace Keltrava.Game.Core.Zones;

/// <summary>The depths under the gap: a vehicle that gets here has failed, and after a moment the end screen says so.</summary>
public sealed class FailColliderOnTriggerEnterObserver() : OutcomeZone(GameLayers.Vehicle)
{
    /// <summary>The view from inside the vehicle, which would now be under water.</summary>
    private const int InsideView = 6;

    /// <summary>Raised just before the end screen.</summary>
    public event Action? TrigerEnterDetectedWithDelay;

    public event Action? TrigerEnterDetectedWithoutDelay;

    /// <summary>Seconds from the failure to the end screen.</summary>
    public float deltaTime { get; init; } = 2.5f;

    public bool IsFailed => HasDecided;

    protected override void Decide()
    {
        AnaliticsHelper.Instance.ReportLevelFail(GameState.CurrentLevel, GameModeHelper.currentMode.ToString());
        if (Refs.Find<CameraChanger>() is { activeCameraNumber: InsideView } cameraChanger)
            cameraChanger.NextCamera();
        TrigerEnterDetectedWithoutDelay?.Invoke();
        CallLater(deltaTime, DelayEndScreen);
    }

    private static void ShowEndScreen()
    {
        Refs.EngineController.IsUserInteractionEnabled = false;
    }

    private void DelayEndScreen()
    {
        TrigerEnterDetectedWithDelay?.Invoke();
        ShowEndScreen();
    }
}
