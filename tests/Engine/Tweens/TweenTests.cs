/*
 * Checks that easing curves advance in small steps, and that a delayed tween takes over a running
 * one on the same object only once it starts.
 */
namespace Keltrava.Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void All_33_curves_run_from_start_to_end_without_a_jump()
    {
        Assert.Equal(33, Enum.GetValues<Ease>().Length);
        Assert.All(Enum.GetValues<Ease>(), ease =>
            Assert.All(Enumerable.Range(0, 1000), i => Assert.InRange(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f), -0.05f, 0.05f)));
    }

    [Fact]
    public void A_newer_tween_replaces_the_older_only_when_its_delay_is_over()
    {
        using var run = new RunDriver();
        var target = new SceneObject("Target");
        Tween.MoveLocal(target, new(10, 0, 0), 2, Ease.Linear);
        Tween.MoveLocal(target, new(0, 1, 0), 0.25f, delay: 1);

        run.Run(0.5);
        // 0.5 s of a 2 s linear move to 10 gives 2.5, untouched by the waiting tween.
        Assert.Equal(2.5, target.Transform.LocalPosition.X, 1e-3);
        run.Run(1);
        Assert.Equal(new Vector3(0, 1, 0), target.Transform.LocalPosition);
    }
}
