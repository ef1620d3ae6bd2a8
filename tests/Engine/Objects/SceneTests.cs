/*
 * Covers the scene tree: templates, background loads, delayed calls, routines and parenting.
 * Loads, delayed calls and routines do their work in the frames that the test steps, so their
 * results are read after a step. Creation from a template and changes of placement show at once,
 * with no step between.
 */
namespace Keltrava.Engine.Tests.Objects;

public class SceneTests
{
    [Fact]
    public void A_template_stands_whole_before_its_components_are_created()
    {
        using var run = new RunDriver();
        SceneObject? found = null;
        // The component stands before child A in the list, so its OnCreate finds A/B only if the
        // whole tree is joined before components are created.
        var template = new Template(() =>
            new SceneObject("Root", new OnCreated(self => found = self.Find("A/B")), new SceneObject("A", new SceneObject("B"))));

        template.Create();

        Assert.Equal("Root/A/B", found?.Path);
    }

    [Fact]
    public void A_background_load_reports_progress_waits_for_leave_and_keeps_persistent_roots()
    {
        using var run = new RunDriver();
        var (kept, lost) = (new SceneObject("Kept") { Persistent = true }, new SceneObject("Lost"));
        Scene.Register("Next", () => _ = new SceneObject("New"), () => { }, () => { });

        var load = Scene.LoadInBackground("Next");
        // Set before the first step. While it is false the load gets on but does not change the
        // scene, so Lost outlives all six steps; one step after it turns true, Lost is gone and
        // Kept remains.
        load.AllowActivation = false;
        run.Step();
        Assert.Equal(0.45f, load.Progress);
        run.Step(5);
        Assert.True(lost.Exists());
        load.AllowActivation = true;
        run.Step();

        Assert.Equal(["Kept", "New"], Scene.Roots.Select(root => root.Name));
        Assert.Equal((true, false, true), (kept.Exists(), lost.Exists(), load.IsDone));
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_its_path_and_the_frame_goes_on()
    {
        using var run = new RunDriver();
        var owner = new SceneObject("Parent").AddChild("Child").Add<Light>();
        var wentOn = false;
        owner.CallLater(0, () => throw new FormatException());
        // Queued behind the call that throws, so it shows that the frame goes on. Step still
        // reports the failure, but after this has run.
        owner.CallLater(0, () => wentOn = true);

        var failure = Assert.Throws<InvalidOperationException>(() => run.Step());

        Assert.Contains("Parent/Child", failure.Message);
        Assert.True(wentOn);
    }

    [Fact]
    public void Routines_nest_and_stop_by_name_and_with_their_object()
    {
        using var run = new RunDriver();
        var (owner, other) = (new SceneObject("Owner").Add<Light>(), new SceneObject("Other").Add<Light>());
        List<string> done = [];
        // The inner routine is started first, as the argument of Wait.For. Half a second at 60
        // frames a second ends in frame 30, and the outer one must follow within that same frame.
        owner.After(Wait.For(owner.After(Wait.Seconds(0.5f), () => done.Add("inner"))), () => done.Add($"outer in frame {Time.Frame}"));
        owner.After(Wait.Frame, () => done.Add("named"), "named");
        other.After(Wait.Frame, () => done.Add("deactivated"));

        owner.StopRoutines("named");
        // Switching the object off drops its routine, and switching it on again does not bring the
        // routine back.
        other.Object.Active = false;
        other.Object.Active = true;
        run.Run(1);

        Assert.Equal(["inner", "outer in frame 30"], done);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_asked()
    {
        using var run = new RunDriver();
        var parent = new SceneObject("Parent").At(10, 0).Rotated(0, 0, 90).Scaled(2);
        var child = parent.AddChild("Child").At(1, 0);
        // The local (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved by the
        // parent's 10, which gives (10, 2).
        Assert.Equal(0, Vector3.Distance(new(10, 2, 0), child.Transform.Position), 1e-4);

        parent.At(20, 0);
        child.SetParent(null, keepWorldPlacement: true);

        // With no parent, local placement is world placement, so the parent's last move and its
        // turn must now show in the child's own values.
        Assert.Equal(0, Vector3.Distance(new(20, 2, 0), child.Transform.LocalPosition), 1e-4);
        Assert.Equal(90, child.Transform.LocalEuler.Z, 1e-3);
    }

    private sealed class OnCreated(Action<SceneObject> action) : Component
    {
        protected override void OnCreate() => action(Object);
    }
}
