using Keltrava.Game.Presentation.Cameras;

namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Shows a detailed mesh while the camera is near, and a simple one otherwise.</summary>
public sealed class DynamicLOD(Mesh highMesh, Mesh lowMesh) : Component
{
    public float highQualityDistance { get; init; } = 30;

    protected override void Start() => Update();

    protected override void Update()
    {
        if ((CameraChanger.activeCamera ?? Camera.Main) is not { } camera)
            return;

        var isNear = Vector3.Distance(Transform.Position, camera.Transform.Position) < highQualityDistance;
        Object.Require<MeshRenderer>().Mesh = isNear ? highMesh : lowMesh;
    }
}
