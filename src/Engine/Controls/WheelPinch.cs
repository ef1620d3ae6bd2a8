/*
 * Turns wheel notches into a distance owed and pays it off as two mirrored touches, fingers 0 and
 * 1, moving along a horizontal line. The centre is fixed when the pinch begins, so later pointer
 * movement does not shift it.
 */
namespace Keltrava.Engine.Controls;

/// <summary>Plays turns of the wheel as two fingers that spread or close around the pointer over a few frames.</summary>
internal sealed class WheelPinch
{
    private const float StartingReach = 150;
    private const float ShortestReach = 20;
    private const float PixelsPerNotch = 24;
    private const float ShareOfTheRestPerFrame = 0.35f;

    private Vector2 centre;
    private float reach;
    private float owed;

    public bool IsActive { get; private set; }

    public void Advance(float notches, Vector2 pointer, List<Touch> touches)
    {
        owed += notches * PixelsPerNotch;
        var worthMoving = MathF.Abs(owed) >= 1;
        if (!IsActive && !worthMoving)
            return;

        var step = 0f;
        var phase = TouchPhase.Moved;
        if (!IsActive)
            (phase, centre, reach) = (TouchPhase.Began, pointer, StartingReach);
        else if (!worthMoving || reach <= ShortestReach)
            phase = TouchPhase.Ended;
        else
            step = MathF.Max(owed * ShareOfTheRestPerFrame, ShortestReach - reach);

        IsActive = phase != TouchPhase.Ended;
        owed -= step;
        reach += step;
        touches.Add(new Touch(0, phase, centre - new Vector2(reach, 0), new Vector2(-step, 0)) { IsFromWheel = true });
        touches.Add(new Touch(1, phase, centre + new Vector2(reach, 0), new Vector2(step, 0)) { IsFromWheel = true });
    }
}
