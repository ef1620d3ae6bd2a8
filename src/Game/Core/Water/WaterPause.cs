using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Core.Water;

/// <summary>Lets the flow on its object run only during a test run, so that it does not distract from building.</summary>
public sealed class WaterPause : Component
{
    private LavaFlow? lava;
    private FlowController? flow;
    private float backupSpeed;

    public void PauseWater() => SetSpeed(0);

    public void UnpauseWater() => SetSpeed(backupSpeed);

    protected override void OnCreate()
    {
        lava = SceneQualityController.DeviceQuality == Quality.VeryLow ? Object.Get<LavaFlow>() : null;
        flow = lava is null ? Object.Get<FlowController>() : null;
        backupSpeed = lava?.flowSpeed ?? flow?.speed ?? 0;
        PauseWater();
    }

    protected override void Start() => TestRun.Follow(started: UnpauseWater, stopped: PauseWater);

    private void SetSpeed(float speed)
    {
        lava?.flowSpeed = speed;
        flow?.speed = speed;
    }
}
