namespace Keltrava.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var run = new RunDriver(new() { FrameRate = 50 });
        List<string> calls = [];
        var probe = new SceneObject("Probe").Add(new Probe(calls));
        probe.After(Wait.EndOfFrame, () => calls.Add("end of frame"));
        probe.After(Wait.Frame, () => calls.Add("routine"));
        probe.After(Wait.FixedStep, () => calls.Add("after fixed"));
        probe.CallLater(0, () =>
        {
            calls.Add("delayed");
            probe.Object.Destroy();
        });

        run.Step();

        Assert.Equal(
            ["create", "enable", "start", "fixed", "after fixed", "update", "delayed", "routine", "late", "end of frame", "disable", "destroy"],
            calls);
        Assert.False(probe.Exists());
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
