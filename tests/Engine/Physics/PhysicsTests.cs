/*
 * Checks ray queries, falling bodies, joints, repeatability and allocation in small scenes. Ray
 * queries must answer for the scene as it is, with no step after a change; the other tests run the
 * clock first and then read positions or what a Recorder gathered. Ground builds their floor,
 * whose top lies at y 0. Recorder puts trigger and contact calls into words and takes a hash of
 * the physics state in each FixedUpdate, which Tumble returns for comparison.
 */
namespace Keltrava.Engine.Tests.Physics;

public sealed class PhysicsTests
{
    private static readonly Ray IntoTheScreen = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    [Fact]
    public void A_ray_sees_enabled_colliders_of_its_layers_where_they_are_now()
    {
        using var run = new RunDriver();
        var button = new SceneObject("button", new BoxCollider { Size = new(4, 2, 0) }).OnLayer(Layers.GUI);
        var ball = new SceneObject("ball", new SphereCollider { Radius = 1 }).At(0, 0, 5);
        // The outline dips to y -1 in the middle, so the ray at y 0 passes through the notch; a
        // convex hull of the same points would be hit.
        _ = new SceneObject("notched", new PrismCollider([new(-2, -2), new(-2, 2), new(0, -1), new(2, 2), new(2, -2)], 1));

        var hits = PhysicsWorld.RaycastAll(IntoTheScreen);
        // From z -10 the flat button at z 0 is 10 away, and the ball's near side, at 5 - 1 = 4, is
        // 14 away.
        Assert.Equal([("button", 10), ("ball", 14)], hits.Select(hit => (hit.Object.Name, MathF.Round(hit.Distance, 2))));
        Assert.Equal(ball, PhysicsWorld.Raycast(IntoTheScreen, layers: Layers.World)?.Object);
        Assert.Null(PhysicsWorld.Raycast(IntoTheScreen, maxDistance: 9));

        ball.Active = false;
        // The button's half width is 2, so its left edge goes to 0.5 and the ray at x 0 misses it.
        // Scaled by 1.5, the edge comes to 2.5 - 3 = -0.5 and the ray hits again.
        button.At(2.5f, 0);
        Assert.Null(PhysicsWorld.Raycast(IntoTheScreen));
        button.Scaled(1.5f);
        Assert.Equal(button, PhysicsWorld.Raycast(IntoTheScreen)?.Object);
        button.Require<Collider>().Enabled = false;
        Assert.Null(PhysicsWorld.Raycast(IntoTheScreen));
    }

    [Fact]
    public void A_falling_ball_passes_triggers_and_the_interface_and_rests_on_the_ground()
    {
        using var run = new RunDriver();
        var (zone, ground) = (new Recorder(), new Recorder());
        new SceneObject("zone", new BoxCollider { IsTrigger = true }, zone).At(0, 3);
        new SceneObject("button", new BoxCollider()).At(0, 2).OnLayer(Layers.GUI);
        Ground().Add(ground);
        var ball = new SceneObject("ball", new SphereCollider(), new RigidBody()).At(0, 5);

        run.Run(3);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        ball.Destroy();
        run.Run(0.1);

        Assert.Equal(["enter ball", "exit ball"], zone.Heard);
        // The first and last words are compared, so touches in between while the ball settles do
        // not matter. The last must come from destroying a ball at rest.
        Assert.Equal(("touch ball", "part ball"), (ground.Heard[0], ground.Heard[^1]));
    }

    [Fact]
    public void A_moving_obstacle_lifts_what_rests_on_it()
    {
        using var run = new RunDriver(new DriverOptions { FrameRate = 50 });
        var lift = Ground();
        var crate = new SceneObject("crate", new BoxCollider(), new RigidBody()).At(0, 0.5f);

        for (var step = 0; step < 100; step++)
        {
            lift.At(0, step * 0.05f);
            run.Step();
        }

        // The last step puts the ground's top at 99 * 0.05 = 4.95, and half the crate makes 5.45,
        // within the 0.1 allowed around 5.4.
        Assert.Equal(5.4f, crate.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void A_joint_holds_until_its_break_force_is_passed()
    {
        using var run = new RunDriver();
        Ground();
        var post = new SceneObject("post", new BoxCollider { Size = new(6, 8, 1) }).At(0, 4).Add(new RigidBody { Mass = 20 });
        var weight = new SceneObject("weight", new RigidBody()).At(0, 6, 3);
        var joint = weight.Add(new HingeJoint(post) { Anchor = Vector3.UnitY, BreakForce = 30 });

        run.Run(1);
        Assert.Equal(6, weight.Transform.Position.Y, 0.05f);
        // The load that a limit of 30 bore for a second must pass a limit of 5, which removes the
        // joint and lets the weight drop.
        joint.BreakForce = 5;
        run.Run(1);

        Assert.False(joint.Exists());
        Assert.True(weight.Transform.Position.Y < 2);
    }

    [Fact]
    public void The_same_run_gives_the_same_hashes_at_any_frame_rate()
    {
        var hashes = Tumble(frameRate: 60);

        // Without this, a hash that hardly changes would let the two comparisons below pass while
        // proving nothing.
        Assert.True(hashes.Distinct().Count() > 100);
        Assert.Equal(hashes, Tumble(frameRate: 60));
        Assert.Equal(hashes, Tumble(frameRate: 17));
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        using var run = new RunDriver();
        // The trigger is large enough to hold the ball throughout, so no enter or exit adds a
        // string during the measured second.
        Ground().With(new BoxCollider { IsTrigger = true, Size = new(50) }, new Recorder());
        new SceneObject("ball", new SphereCollider(), new RigidBody { Velocity = Vector3.UnitX }).At(0, 0.5f);
        // Lets first contacts and other one-time work pass before the count begins.
        run.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Run(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static SceneObject Ground() => new("ground", new BoxCollider { Size = new(40, 2, 4), Center = new(0, -1, 0) });

    private static List<ulong> Tumble(double frameRate)
    {
        using var run = new RunDriver(new DriverOptions { FrameRate = frameRate });
        var recorder = Ground().Add(new Recorder());
        // Pieces start 1.5 apart in height, so they do not overlap, and each lies 0.2 further
        // aside, so they land off centre on one another.
        for (var i = 0; i < 8; i++)
            new SceneObject("piece", i % 2 == 0 ? new BoxCollider() : new SphereCollider(), new RigidBody()).At(i * 0.2f, 1 + i * 1.5f);
        run.Run(4);
        // Runs at different frame rates can end after different numbers of fixed steps, so the
        // first 150 hashes are compared. A run with fewer would throw here.
        return recorder.Hashes[..150];
    }

    private sealed class Recorder : Component, ITriggerListener, IContactListener
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Room for 500 keeps the list from growing, and so from allocating, while the allocation
        /// test counts.
        /// </summary>
        public List<ulong> Hashes { get; } = new(500);

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Object.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Object.Name}");

        public void OnContactEnter(Collider other) => Heard.Add($"touch {other.Object.Name}");

        public void OnContactExit(Collider other) => Heard.Add($"part {other.Object.Name}");

        protected override void FixedUpdate() => Hashes.Add(PhysicsWorld.StateHash);
    }
}
