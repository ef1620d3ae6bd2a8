namespace Keltrava.Game.Screens.Legacy;

/// <summary>Blows the scene's rigid bodies away from each press, as far in front of the camera as its own z.</summary>
public sealed class ExplotionAtMouseclick : Component
{
    private List<RigidBody> rigidbodies = [];

    public float force { get; set; }

    /// <summary>The force falls to nothing at this distance; 0 reaches everywhere at full force.</summary>
    public float radius { get; set; }

    protected override void Start() => rigidbodies = Scene.FindAll<RigidBody>();

    protected override void Update()
    {
        if (!Input.PointerPressed || Camera.Main is not { } camera)
            return;
        var centre = camera.ScreenToWorld(Input.PointerPosition, Transform.Position.Z);
        foreach (var body in rigidbodies)
        {
            var away = body.Transform.Position - centre;
            body.OrNull()?.AddForce(away.Normalized() * force * (1 - Scalar.InverseLerp(0, radius, away.Length())));
        }
    }
}
