namespace Keltrava.Engine.Physics;

/// <summary>
/// The run's bodies and joints. Their state lives in the components, and the solver is built anew whenever their set changes:
/// so there is none while nothing can fall, and what happened earlier in a scene never shows in a later result.
/// </summary>
internal sealed class Dynamics : IDisposable
{
    private readonly ColliderSet colliders = Application.State<ColliderSet>();
    private readonly List<HingeJoint> joints = [];
    private Solver? solver;

    public Dynamics() => colliders.Changed += OnColliderChanged;

    public List<RigidBody> Bodies { get; } = [];

    public void Add(RigidBody body) => Change(Bodies, body, add: true);

    public void Remove(RigidBody body) => Change(Bodies, body, add: false);

    public void Add(HingeJoint joint) => Change(joints, joint, add: true);

    public void Remove(HingeJoint joint) => Change(joints, joint, add: false);

    public void Invalidate()
    {
        solver?.Dispose();
        solver = null;
    }

    public void Dispose() => Invalidate();

    public void Step(Encounters<IContactListener> contacts)
    {
        if (Bodies.Count == 0)
            return;
        foreach (var body in Bodies)
            body.NoticeMove();
        solver ??= new Solver(Bodies, joints, colliders.InWorld, contacts);
        solver.Step();
    }

    public void ShowAt(float fraction)
    {
        foreach (var body in Bodies)
            body.ShowAt(fraction);
    }

    private void Change<T>(List<T> list, T item, bool add)
    {
        if (add)
            list.Add(item);
        else
            list.Remove(item);
        Invalidate();
    }

    private void OnColliderChanged(Collider collider)
    {
        if (solver?.TryUpdate(collider, present: colliders.InWorld.Contains(collider)) == false)
            Invalidate();
    }
}
