/*
 * Carries a property of a scene object along an easing curve, one step for each Advance call from
 * TweenRunner. The factory methods pack the reading of both ends and the writing of the value into
 * a begin function, and the constructor registers the tween, so creating one is enough to start
 * it. Advance calls begin once, when the clock first reaches zero, and keeps the setter it
 * returns. Stop only sets IsDone, and the runner drops the tween on its next pass.
 */
namespace Keltrava.Engine.Tweens;

/// <summary>
/// A value on its way. It reads its starting value when its delay is over, and then replaces every older tween of
/// the same property on the same object. It rests while its object is inactive and ends with it.
/// </summary>
public sealed class Tween : IPending
{
    public const Ease DefaultEase = Ease.OutExpo;

    private readonly Func<Action<float>> begin;
    private readonly float seconds;
    private readonly Ease ease;
    private Action<float>? apply;
    private float clock;

    private Tween(SceneObject target, string property, float seconds, Ease ease, float delay, Func<Action<float>> begin)
    {
        (Target, Property) = (target, property);
        (this.seconds, this.ease, this.begin) = (seconds, ease, begin);
        // The delay is time below zero: with a delay of 0.5 the clock starts at -0.5.
        clock = -MathF.Max(delay, 0);
        Application.State<TweenRunner>().Add(this);
    }

    public event Action? Finished;

    public bool UsesRealTime { get; set; }

    public TweenLoop Loop { get; set; }

    public bool IsDone { get; private set; }

    internal SceneObject Target { get; }

    internal string Property { get; }

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds, Ease ease = DefaultEase, float delay = 0) =>
        Of(target, "position", () => (target.Transform.LocalPosition, to), v => target.Transform.LocalPosition = v, seconds, ease, delay);

    /// <summary>
    /// Shares its property name with MoveLocal, so either one replaces the other.
    /// </summary>
    public static Tween Move(SceneObject target, Vector3 to, float seconds, Ease ease = DefaultEase, float delay = 0) =>
        Of(target, "position", () => (target.Transform.Position, to), v => target.Transform.Position = v, seconds, ease, delay);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds, Ease ease = DefaultEase, float delay = 0) =>
        Of(target, "scale", () => (target.Transform.LocalScale, to), v => target.Transform.LocalScale = v, seconds, ease, delay);

    /// <summary>Turns each local Euler angle the short way round.</summary>
    public static Tween RotateLocal(SceneObject target, Vector3 to, float seconds, Ease ease = DefaultEase, float delay = 0) =>
        Of(target, "rotation", () => ShortWay(target.Transform.LocalEuler, to), v => target.Transform.LocalEuler = v, seconds, ease, delay);

    /// <summary>Tweens any number; <paramref name="property"/> names it, so that a newer tween can replace this one.</summary>
    public static Tween Value(
        SceneObject target, string property, float from, float to, float seconds, Action<float> set, Ease ease = DefaultEase, float delay = 0) =>
        new(target, property, seconds, ease, delay, () => t => set(float.Lerp(from, to, t)));

    public static void StopAll(SceneObject target) => Application.State<TweenRunner>().StopAll(target);

    public void Stop() => IsDone = true;

    internal void Advance(TweenRunner runner)
    {
        clock += UsesRealTime ? Time.RealDelta : Time.Delta;
        if (clock < 0)
            return;
        if (apply is null)
        {
            // Older tweens are stopped before begin reads the start, so the new one sets off from
            // where they left the value.
            runner.StopOlderThan(this);
            apply = begin();
        }

        // Without a loop, a duration of zero finishes at the first step after the delay.
        var t = seconds > 0 ? clock / seconds : 1;
        IsDone = Loop == TweenLoop.None && t >= 1 - Wait.Tolerance;
        // PingPong folds t, so 0.5 and 1.5 both give 0.5. A finished tween passes exactly 1, even
        // if t is a little short of it or past it.
        apply(ease.Apply(Loop switch
        {
            TweenLoop.Repeat => t % 1,
            TweenLoop.PingPong => 1 - MathF.Abs(t % 2 - 1),
            _ => IsDone ? 1 : t,
        }));
        // A tween replaced by a newer one is stopped without this event.
        if (IsDone)
            Finished?.Invoke();
    }

    private static Tween Of(
        SceneObject target, string property, Func<(Vector3, Vector3)> ends, Action<Vector3> set, float seconds, Ease ease, float delay) =>
        new(target, property, seconds, ease, delay, () =>
        {
            var (from, to) = ends();
            return t => set(Vector3.Lerp(from, to, t));
        });

    /// <summary>
    /// The end may lie outside one turn: from 350 to 10 it becomes 370, so the Lerp covers 20
    /// degrees instead of going back through 340.
    /// </summary>
    private static (Vector3, Vector3) ShortWay(Vector3 from, Vector3 to) =>
        (from, from + new Vector3(Scalar.DeltaAngle(from.X, to.X), Scalar.DeltaAngle(from.Y, to.Y), Scalar.DeltaAngle(from.Z, to.Z)));
}
