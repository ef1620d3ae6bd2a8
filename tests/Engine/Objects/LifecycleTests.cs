/*
 * Checks the order of callbacks within a frame, what a pause holds back, and how switching off a
 * parent reaches its children. The tests build small objects, step the run where frames matter,
 * and compare what the components recorded or kept.
 */
namespace Keltrava.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var run = new RunDriver(new() { FrameRate = 50 });
        List<string> calls = [];
        var probe = new SceneObject("Probe").Add(new Probe(calls));
        // These are registered in another order than the expected one, so the result shows the
        // order of the phases and not that of the calls.
        probe.After(Wait.EndOfFrame, () => calls.Add("end of frame"));
        probe.After(Wait.Frame, () => calls.Add("routine"));
        probe.After(Wait.FixedStep, () => calls.Add("after fixed"));
        probe.CallLater(0, () =>
        {
            calls.Add("delayed");
            // Destruction waits for the frame's end: routine, late and end of frame still come
            // before disable and destroy.
            probe.Object.Destroy();
        });

        run.Step();

        Assert.Equal(
            ["create", "enable", "start", "fixed", "after fixed", "update", "delayed", "routine", "late", "end of frame", "disable", "destroy"],
            calls);
        Assert.False(probe.Exists());
    }

    [Fact]
    public void Bodies_do_not_move_in_a_step_that_the_paused_components_miss()
    {
        using var run = new RunDriver(new() { FrameRate = 50 });
        var body = new SceneObject("Ball", new SphereCollider()).Add<RigidBody>();
        run.Step(5);
        var before = body.Velocity;

        Application.Pause();
        run.Step(3);

        // Checking that the ball was already falling keeps two zero velocities from passing as
        // equal.
        Assert.Equal((true, before), (before.Y < 0, body.Velocity));
    }

    [Fact]
    public void A_child_that_leaves_as_it_is_switched_off_does_not_keep_its_sibling_running()
    {
        using var run = new RunDriver();
        var sibling = new Light();
        var parent = new SceneObject("Parent", new SceneObject("Leaver", new Leaver()), new SceneObject("Sibling", sibling));

        parent.Active = false;

        Assert.False(sibling.IsRunning);
    }

    private sealed class Leaver : Component
    {
        /// <summary>
        /// This takes the object out of its parent while the parent is switching its children off,
        /// the moment at which the sibling after it could be skipped.
        /// </summary>
        protected override void OnDisable() => Object.DestroyNow();
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");
        protected override void OnEnable() => calls.Add("enable");
        protected override void Start() => calls.Add("start");
        protected override void FixedUpdate() => calls.Add("fixed");
        protected override void Update() => calls.Add("update");
        protected override void LateUpdate() => calls.Add("late");
        protected override void OnDisable() => calls.Add("disable");
        protected override void OnDestroy() => calls.Add("destroy");
    }
}
