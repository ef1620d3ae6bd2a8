/*
 * Start records the offset, and Update then closes a share of the remaining distance in each
 * frame, leaving z as it is.
 */
namespace Keltrava.Game.Presentation.Cameras.Legacy;

/// <summary>Trails an object in x and y, at the offset that it started with.</summary>
public sealed class CameraFollow2(SceneObject objectToFollow) : Component
{
    private Vector3 origOffset;
    private float smoothedDelta;

    public float followSpeed { get; init; } = 0.5f;

    protected override void Start() => (origOffset, smoothedDelta) = (Transform.Position - objectToFollow.Transform.Position, Time.Delta);

    protected override void Update()
    {
        // Smoothing the frame time keeps one long frame from making the camera jump; the clamp
        // below prevents overshooting the target.
        smoothedDelta = Scalar.Lerp(smoothedDelta, Time.Delta, 0.2f);
        var target = (objectToFollow.Transform.Position + origOffset) with { Z = Transform.Position.Z };
        Transform.Position = Vector3.Lerp(Transform.Position, target, Scalar.Clamp01(smoothedDelta * followSpeed));
    }
}
