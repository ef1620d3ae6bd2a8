/*
 * Defines the tweens for alpha, camera size, scale, position and rotation. Forms without a start
 * value read the current one at the call and pass it to the fuller form. Most end in BeginAtStart,
 * which applies share 0 and then hands the setter to Begin, which calls it with growing shares and
 * finally 1. The delayed MoveTo and RotateTowardsToPoint call Begin directly, since neither can
 * apply a start value at once.
 */
namespace Keltrava.Framework.Ui.Animation;

// Each operation starts one tween and returns its id. The forms with a start value set it at once.
public sealed partial class AnimMaster
{
    public static int ChangeAlphaTo(SceneObject target, float toAlpha, float time) =>
        ChangeAlphaTo(target, target.Require<Renderer>().Color.A, toAlpha, time);

    public static int ChangeAlphaTo(SceneObject target, float fromAlpha, float toAlpha, float time)
    {
        var renderer = target.Require<Renderer>();
        // The whole colour is captured here, so a change made to red, green or blue during the
        // tween is overwritten at the next step.
        var color = renderer.Color;
        return BeginAtStart(target, time, u => renderer.Color = color.WithAlpha(float.Lerp(fromAlpha, toAlpha, u)));
    }

    /// <summary>
    /// Passes on the -1 of the fuller form. Real ids count up from 1, so the two cannot be
    /// confused, and no event follows a -1.
    /// </summary>
    public static int ChangeCameraOrtographicSize(Camera camera, float toSize, float time) =>
        ChangeCameraOrtographicSize(camera, camera.OrthographicSize, toSize, time);

    /// <summary>-1 for a perspective camera, which is left alone.</summary>
    public static int ChangeCameraOrtographicSize(Camera camera, float fromSize, float toSize, float time) =>
        camera.Orthographic ? BeginAtStart(camera, time, u => camera.OrthographicSize = float.Lerp(fromSize, toSize, u)) : -1;

    public static int ScaleTo(SceneObject target, Vector3 toScale, float time) =>
        ScaleFromTo(target, target.Transform.LocalScale, toScale, time);

    public static int ScaleFromTo(SceneObject target, Vector3 fromScale, Vector3 toScale, float time) =>
        BeginAtStart(target, time, u => target.Transform.LocalScale = Vector3.Lerp(fromScale, toScale, u));

    public static int MoveTo(SceneObject target, Vector3 toPosition, float time) =>
        MoveFromTo(target, target.Transform.Position, toPosition, time);

    /// <summary>Spends <paramref name="wait"/> of the time standing still, on the game's clock, before or after the move.</summary>
    public static int MoveTo(SceneObject target, Vector3 toPosition, float time, float wait, bool waitOnStart)
    {
        // The pause is part of the time: with time 3 and wait 1, the object moves for 2 seconds.
        // If wait is as long as time or longer, no steps run and the object jumps to the end.
        return Begin(target, time - wait, Prepare, pauseBefore: waitOnStart ? wait : 0, pauseAfter: waitOnStart ? 0 : wait);

        // Runs after the first pause, so the move starts from wherever the object stands by then,
        // not from its place at the call.
        Action<float> Prepare()
        {
            var from = target.Transform.Position;
            return u => target.Transform.Position = Vector3.Lerp(from, toPosition, u);
        }
    }

    /// <summary>
    /// A straight move is a curve with a deviation of 0.
    /// </summary>
    public static int MoveFromTo(SceneObject target, Vector3 fromPosition, Vector3 toPosition, float time) =>
        CurveMove(target, fromPosition, toPosition, time, 0, Vector3.Zero);

    public static int MoveLocalTo(SceneObject target, Vector3 toPosition, float time) =>
        MoveLocalFromTo(target, target.Transform.LocalPosition, toPosition, time);

    public static int MoveLocalFromTo(SceneObject target, Vector3 fromPosition, Vector3 toPosition, float time) =>
        CurveLocalMove(target, fromPosition, toPosition, time, 0, Vector3.Zero);

    public static int CurveMove(SceneObject target, Vector3 toPosition, float time, float deviation, Vector3 direction) =>
        CurveMove(target, target.Transform.Position, toPosition, time, deviation, direction);

    public static int CurveMove(SceneObject target, Vector3 fromPosition, Vector3 toPosition, float time, float deviation, Vector3 direction) =>
        BeginAtStart(target, time, u => target.Transform.Position = OnCurve(fromPosition, toPosition, deviation, direction, u));

    public static int CurveLocalMove(SceneObject target, Vector3 toPosition, float time, float deviation, Vector3 direction) =>
        CurveLocalMove(target, target.Transform.LocalPosition, toPosition, time, deviation, direction);

    public static int CurveLocalMove(
        SceneObject target, Vector3 fromPosition, Vector3 toPosition, float time, float deviation, Vector3 direction) =>
        BeginAtStart(target, time, u => target.Transform.LocalPosition = OnCurve(fromPosition, toPosition, deviation, direction, u));

    public static int Rotate(SceneObject target, Quaternion toRotation, float time) =>
        Rotate(target, target.Transform.LocalRotation, toRotation, time);

    /// <summary>
    /// Quaternion.Lerp takes the shorter way round, so a turn of more than half a circle cannot be
    /// made with this.
    /// </summary>
    public static int Rotate(SceneObject target, Quaternion fromRotation, Quaternion toRotation, float time) =>
        BeginAtStart(target, time, u => target.Transform.LocalRotation = Quaternion.Lerp(fromRotation, toRotation, u));

    /// <summary>Turns an object about an axis through a world point. The steps follow the game's clock; the last makes up the rest.</summary>
    public static int RotateTowardsToPoint(SceneObject target, Vector3 axis, Vector3 relativePoint, float angle, float time)
    {
        // The degrees turned so far, which the last step needs to find the remainder.
        var turned = 0f;
        // Each call here adds a turn instead of setting a pose, so BeginAtStart would wrongly add
        // one extra step.
        return Begin(target, time, u =>
        {
            // With angle 90, time 2 and a frame of 0.02 seconds, a step is 0.9 degrees. If the
            // steps have overshot, the last is negative and turns back. A time of 0 goes straight
            // to the last step, with no division.
            var step = u < 1 ? Time.Delta / time * angle : angle - turned;
            var turn = Quaternion.CreateFromAxisAngle(axis.Normalized(), step * Scalar.DegreesToRadians);
            turned += step;
            // Turns the offset from the point; the next line turns the object itself by the same
            // amount, so it keeps its side towards the point.
            target.Transform.Position = relativePoint + Vector3.Transform(target.Transform.Position - relativePoint, turn);
            target.Transform.Rotation = turn * target.Transform.Rotation;
        });
    }

    private static int BeginAtStart(ScenePart target, float time, Action<float> apply)
    {
        // Begin first applies a value after a frame's wait, so without this the old value would
        // still show in the first frame.
        apply(0);
        return Begin(target, time, apply);
    }

    /// <summary>
    /// Adds a sideways bulge to the straight line. From (0,0,0) to (10,0,0) with deviation 2 and
    /// direction (0,3,0), half way is (5,2,0). SinPi is exactly 0 at both ends, so the path starts
    /// and ends on the given points.
    /// </summary>
    private static Vector3 OnCurve(Vector3 from, Vector3 to, float deviation, Vector3 direction, float u) =>
        Vector3.Lerp(from, to, u) + direction.Normalized() * deviation * float.SinPi(u);
}
