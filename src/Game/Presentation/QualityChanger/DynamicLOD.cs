using Keltrava.Game.Presentation.Cameras;

namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Shows a detailed mesh while the camera is near, and a simple one otherwise.</summary>
public sealed class DynamicLOD(Mesh highMesh, Mesh lowMesh) : Component
{
    private MeshRenderer renderer = null!;

    public float highQualityDistance { get; init; } = 30;

    /// <summary>When set, the distance is that of the highest quality, and each lower one shortens it.</summary>
    public bool FollowsQuality { get; init; }

    private static float ShareOfDistance => SceneQualityController.DeviceQuality switch
    {
        Quality.VeryLow => 0.3f,
        Quality.Low => 0.6f,
        Quality.High => 0.8f,
        _ => 1,
    };

    protected override void Start()
    {
        renderer = Object.Require<MeshRenderer>();
        Update();
    }

    protected override void Update()
    {
        if ((CameraChanger.activeCamera ?? Camera.Main) is not { } camera)
            return;
        var reach = highQualityDistance * (FollowsQuality ? ShareOfDistance : 1);
        renderer.Mesh = Vector3.Distance(Transform.Position, camera.Transform.Position) < reach ? highMesh : lowMesh;
    }
}
