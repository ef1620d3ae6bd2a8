using Keltrava.Game.Presentation.Screenshots;

namespace Keltrava.Game.Core.Zones;

/// <summary>A trigger that ends a run when a collider of its layer enters. Only the first zone reached in a run acts.</summary>
public abstract class OutcomeZone(int layer) : Component, ITriggerListener
{
    private const int ScreenshotWidth = 1280;
    private const int ScreenshotHeight = 1100;

    /// <summary>True from the zone's deciding a run until the next one starts.</summary>
    protected bool HasDecided { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Layer != layer || Scene.FindAll<OutcomeZone>().Exists(zone => zone.HasDecided))
            return;
        HasDecided = true;
        ScreenshotCapture.Instance.TakeScreenShotUsingMainCamera(ScreenshotWidth, ScreenshotHeight);
        Decide();
    }

    protected abstract void Decide();

    protected override void Start() => Refs.EngineController.SimulationStarted += HandleSimulationStarted;

    private void HandleSimulationStarted()
    {
        HasDecided = false;
        CancelCalls();
    }
}
