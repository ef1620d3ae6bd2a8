using Keltrava.Game.Core;

namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Creeps the textures of the object's one or two meshes; the flow rests between one run's end and the next one's start.</summary>
public sealed class LavaFlow : Component
{
    private const float StepSeconds = 0.03f;

    public float flowSpeed = 0.05f;
    public float flowSpeedBackup = 0.05f;

    private float offset;

    protected override void Start()
    {
        TestRun.Follow(started: () => flowSpeed = flowSpeedBackup, stopped: () => (flowSpeedBackup, flowSpeed) = (flowSpeed, 0));
        StartRoutine(Flow([.. Object.Components.OfType<MeshRenderer>().Select(renderer => renderer.Material)]));
    }

    private IEnumerator<Wait> Flow(Material[] materials)
    {
        while (true)
        {
            offset += flowSpeed * 0.01f;
            if (offset >= 1)
                offset = 0;
            materials[0].TextureOffset = new Vector2(0, offset);
            if (materials.Length > 1)
                materials[1].TextureOffset = new Vector2(offset * 0.3f, offset * 1.1f);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
