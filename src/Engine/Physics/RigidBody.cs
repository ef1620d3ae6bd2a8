namespace Keltrava.Engine.Physics;

/// <summary>
/// Hands an object to gravity and collisions: it moves in x and y and turns about z. Its shape is the solid colliders on and
/// below it. Setting its transform puts it elsewhere. Between steps the transform is interpolated, for smooth drawing.
/// </summary>
public sealed class RigidBody : Component
{
    private Pose before;
    private Pose shown;

    public float Mass { get; set => Restructure(ref field, value); } = 1;

    /// <summary>Along the object's own axes, unscaled.</summary>
    public Vector3 CenterOfMass { get; set => Restructure(ref field, value); }

    public bool UsesGravity { get; set => Restructure(ref field, value); } = true;

    /// <summary>Bodies with the same group pass through each other, as the parts of one vehicle must.</summary>
    public object? Group { get; init; }

    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Where the last step left the body.</summary>
    internal Pose Pose { get; private set; }

    internal Vector3 Force { get; private set; }

    internal float Torque { get; private set; }

    private static Dynamics Dynamics => Application.State<Dynamics>();

    /// <summary>Pushes the centre of mass throughout the next step.</summary>
    public void AddForce(Vector3 force) => Force += force;

    /// <summary>Twists the body about z throughout the next step.</summary>
    public void AddTorque(float torque) => Torque += torque;

    internal void CompleteStep(Pose pose)
    {
        (before, Pose, Force, Torque) = (Pose, pose, Vector3.Zero, 0);
        Show(pose);
    }

    /// <summary>Takes over a placement that someone else gave the object.</summary>
    internal void NoticeMove()
    {
        if (LocalPose == shown)
            return;
        AdoptPlacement();
        Dynamics.Invalidate();
    }

    /// <summary>Shows the body so far between its last two steps.</summary>
    internal void ShowAt(float fraction)
    {
        NoticeMove();
        Show(fraction >= 1 ? Pose : Pose.Lerp(before, Pose, fraction));
    }

    protected override void OnEnable()
    {
        AdoptPlacement();
        Dynamics.Add(this);
    }

    // A template is often given its place after it was created, by moving its root.
    protected override void Start()
    {
        AdoptPlacement();
        Dynamics.Invalidate();
    }

    protected override void OnDisable() => Dynamics.Remove(this);

    private Pose LocalPose => new(Transform.LocalPosition, Transform.LocalRotation);

    private void AdoptPlacement() => (before, Pose, shown) = (Pose.Of(Transform), Pose.Of(Transform), LocalPose);

    private void Show(Pose pose)
    {
        (Transform.Position, Transform.Rotation) = pose;
        shown = LocalPose;
    }

    private void Restructure<T>(ref T property, T value) where T : IEquatable<T>
    {
        if (IsRunning && !property.Equals(value))
            Dynamics.Invalidate();
        property = value;
    }
}
