namespace Keltrava.Engine.Physics;

/// <summary>Pins the rigid body on its object to another, so that the two can only turn about z.</summary>
public sealed class HingeJoint(RigidBody connectedBody) : Component
{
    public RigidBody ConnectedBody { get; } = connectedBody;

    /// <summary>The pin, along this object's own axes.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>How many degrees the hinge bends either way; null for no limit.</summary>
    public float? Limit { get; init; }

    /// <summary>A greater force on the pin destroys the joint.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The pin along the connected body's axes, fixed in the joint's first step.</summary>
    internal Vector3? ConnectedAnchor { get; set; }

    protected override void OnEnable() => Application.State<Dynamics>().Add(this);

    protected override void OnDisable() => Application.State<Dynamics>().Remove(this);
}
