namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Presses a prop in play to the ground and rolls it, the harder the slower it is.</summary>
public sealed class Rolling : Component
{
    public float moveForce { get; init; }
    public float gravity { get; init; }

    protected override void FixedUpdate()
    {
        if (!Object.Require<Prop>().activeProp)
            return;

        var body = Object.Require<RigidBody>();
        body.AddForce(-Vector3.UnitY * gravity * Time.FixedDelta);
        body.AddTorque(moveForce * Time.FixedDelta / (MathF.Abs(body.Velocity.X) + 0.1f));
    }
}
