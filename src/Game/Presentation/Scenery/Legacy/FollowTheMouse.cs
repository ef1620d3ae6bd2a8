/*
 * Adds velocity towards the pointer's world position in Update, turns the body by how far the
 * target lies to its side, and caps the speed last.
 */
namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Makes the object's body swim after the pointer.</summary>
public sealed class FollowTheMouse : Component
{
    public float maxSpeed;
    public float moveSpeed;
    public float turnSpeed;
    public ParticleSystem? emitter;

    private RigidBody body = null!;

    protected override void Start() => body = Object.Require<RigidBody>();

    protected override void Update()
    {
        if (Camera.Main is not { } camera)
            return;
        var toTarget = camera.ScreenToWorld(Input.PointerPosition, 1) - Transform.Position;
        // Within one unit there is no push or new turn, and the body coasts on.
        if (toTarget.Length() > 1)
        {
            body.Velocity += toTarget * Time.Delta * moveSpeed;
            // The product is near 0 when the target lies along the object's up axis and 1 when it
            // is straight to the left, so the turn is fastest sideways on.
            var turn = Vector3.Dot(-Transform.Right, toTarget.Normalized());
            if (MathF.Abs(turn) > 0.01f)
                body.AngularVelocity = new Vector3(0, 0, turn * turnSpeed);
        }
        if (body.Velocity.Length() > maxSpeed)
            body.Velocity = body.Velocity.Normalized() * maxSpeed;
    }
}
