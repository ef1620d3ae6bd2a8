namespace Keltrava.Game.Presentation.Cameras;

/// <summary>Adapts the main camera's field of view, so that every screen shows about the same width.</summary>
public sealed class CameraSizeChange : Component
{
    public float FovForIPhone5_16_9Ratio { get; init; } = 21;

    protected override void Start()
    {
        var camera = Camera.Main!;
        camera.FieldOfView = FovForIPhone5_16_9Ratio * 16 / 9 / camera.Aspect;
        Log.Info($"screen ratio: {camera.Aspect}new FOV: {camera.FieldOfView}");
    }
}
