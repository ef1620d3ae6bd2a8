/*
 * Keeps a copy of the scene in the physics library. The constructor makes obstacles, then bodies,
 * then joints, as a joint needs the mirrors of both its bodies. Step hands velocities to the
 * mirrors with forces worked in, steps the world, copies the results back and destroys overloaded
 * joints. While the world steps, it calls the two filters, which go from shape to collider and
 * body through owners and fill contacts.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Keltrava.Engine.Physics;

/// <summary>Mirrors a fixed set of bodies and joints, and the obstacles around them, in the physics library and steps them.</summary>
internal sealed partial class Solver : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    private const float Friction = 0.6f;

    private readonly World world = CreateWorld();
    private readonly Dictionary<RigidBody, SolverBody> mirrors = [];
    /// <summary>
    /// A shape needs its entry before the world steps, as the filters index this without a test and
    /// would throw.
    /// </summary>
    private readonly Dictionary<IDynamicTreeProxy, (Collider Collider, RigidBody? Body)> owners = [];
    private readonly List<(HingeJoint Joint, BallSocket Pin)> pins = [];
    private readonly Encounters<IContactListener> contacts;

    public Solver(List<RigidBody> bodies, List<HingeJoint> joints, List<Collider> colliders, Encounters<IContactListener> contacts)
    {
        this.contacts = contacts;
        world.BroadPhaseFilter = this;
        world.NarrowPhaseFilter = this;

        // Contacts are solved in the order in which shapes were made. Ordered by place, that is the same however the scene was built.
        var solids = colliders.Where(c => c.IsSolid).OrderBy(c => c.Bounds.Min.X).ThenBy(c => c.Bounds.Min.Y).ToLookup(c => c.Body);
        // The lookup takes null as a key, for colliders without a body, and gives an empty
        // sequence for a body without colliders.
        foreach (var obstacle in solids[null])
            AddObstacle(obstacle);
        foreach (var body in bodies)
            AddBody(body, solids[body]);
        foreach (var joint in joints)
            AddJoint(joint);
    }

    public void Step()
    {
        MoveObstacles();
        foreach (var (body, mirror) in mirrors)
        {
            // Force becomes a change of velocity: 10 on a mass of 2, for a step of 0.02 s, would
            // add 0.1. Gravity is left to the world.
            mirror.Velocity = body.Velocity + body.Force * (Time.FixedDelta / body.Mass);
            mirror.AngularVelocity = body.AngularVelocity + Vector3.UnitZ * (body.Torque * Time.FixedDelta * mirror.InverseInertia.M33);
        }

        world.Step(Time.FixedDelta, multiThread: false);

        foreach (var (body, mirror) in mirrors)
        {
            (body.Velocity, body.AngularVelocity) = (mirror.Velocity, mirror.AngularVelocity);
            // A mirror sits at the centre of mass, so this goes back to the origin: unrotated, a
            // mirror at x = 5 with the centre of mass at 1 puts the body at 4.
            body.CompleteStep(new Pose(mirror.Position, mirror.Orientation).Shifted(-body.CenterOfMass));
        }
        foreach (var (joint, pin) in pins)
        {
            // Impulse over time is the mean force of the step: 3 within 0.02 s would be 150.
            if (pin.Impulse.Length() / Time.FixedDelta >= joint.BreakForce)
                joint.Destroy();
        }
    }

    public void Dispose() => world.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        // A pair needs at least one body, and two bodies that share a group pass through each
        // other; having no group does not count as sharing one.
        var (a, b) = (owners[first].Body, owners[second].Body);
        return (a ?? b) is not null && (a?.Group is null || a.Group != b?.Group);
    }

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape first, RigidBodyShape second, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var (a, b) = (owners[first].Collider, owners[second].Collider);
        // Added both ways round, so that either collider can be looked up first. This runs for
        // pairs of shapes, so colliders of several pieces can be added repeatedly in one step.
        contacts.Add(a, b);
        contacts.Add(b, a);
        return true;
    }

    private static World CreateWorld() => new()
    {
        SolveMode = SolveMode.Deterministic,
        AllowDeactivation = false,
        SolverIterations = (8, 4),
        Gravity = PhysicsWorld.Gravity,
    };

    /// <summary>About z, for each unit of mass: that of a ball for a ball, otherwise that of the box around the shape.</summary>
    private static float Inertia(List<Convex> pieces)
    {
        // A ball of radius 0.5 gives 0.4 * 0.25 = 0.1. Without pieces the result is 1, which keeps
        // the inertia above zero for a body with mass.
        if (pieces is [] or [{ Points.Length: 1 }])
            return pieces is [var ball] ? 0.4f * ball.Radius * ball.Radius : 1;
        var box = pieces.Aggregate(pieces[0].Bounds, (all, piece) => all.Including(piece.Bounds.Min).Including(piece.Bounds.Max));
        // A box 2 wide and 1 high gives (4 + 1) / 12, about 0.42.
        return box.Size.XY().LengthSquared() / 12;
    }

    private SolverBody CreateMirror(Pose pose)
    {
        var mirror = world.CreateRigidBody();
        (mirror.Position, mirror.Orientation, mirror.Friction) = (pose.Position, pose.Rotation, Friction);
        return mirror;
    }

    private List<Convex> AddShapes(SolverBody mirror, Pose pose, Collider collider, RigidBody? body)
    {
        var pieces = collider.Pieces.Select(piece => piece.Moved(pose.WorldToLocal)).ToList();
        foreach (var shape in pieces.Select(ConvexShape.Of))
        {
            owners[shape] = (collider, body);
            mirror.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        return pieces;
    }

    private void AddBody(RigidBody body, IEnumerable<Collider> colliders)
    {
        var pose = body.Pose.Shifted(body.CenterOfMass);
        var mirror = mirrors[body] = CreateMirror(pose);
        // Filling the list is also what attaches the shapes, which leave the mass alone; mass and
        // inertia are then set together below.
        var inertia = Inertia([.. colliders.SelectMany(collider => AddShapes(mirror, pose, collider, body))]) * body.Mass;
        mirror.SetMassInertia(JSymmetricMatrix.Identity * inertia, body.Mass);
        mirror.AllowedMotion = MotionAxes.PlaneXY;
        mirror.AffectedByGravity = body.UsesGravity;
    }

    private void AddJoint(HingeJoint joint)
    {
        var (own, other) = (joint.Object.Require<RigidBody>(), joint.ConnectedBody);
        if (!mirrors.TryGetValue(own, out var first) || !mirrors.TryGetValue(other, out var second))
            return;

        var anchor = own.Pose.Shifted(joint.Anchor).Position;
        joint.ConnectedAnchor ??= Vector3.Transform(anchor, other.Pose.WorldToLocal);
        var pin = world.CreateConstraint<BallSocket>(first, second);
        pin.Initialize(anchor);
        // Initialize put both anchors at one point. Where the connected anchor lies elsewhere, the
        // gap set here is what the solver closes.
        pin.Anchor2 = other.Pose.Shifted(joint.ConnectedAnchor.Value).Position;
        pins.Add((joint, pin));
        if (joint.Limit is { } limit)
            world.CreateConstraint<HingeAngle>(first, second).Initialize(JVector.UnitZ, AngularLimit.FromDegree(-limit, limit));
    }
}
