/*
 * Moves the target by a displacement on press and back on release; the resting place is read once
 * in Start, so a different animationObject has to be set before then unless startPos is custom.
 */
namespace Keltrava.Game.Screens.Buttons.Legacy;

/// <summary>Shifts a button while it is pressed.</summary>
public sealed class ButtonMoveWhenTouchDown() : ButtonTweenWhenTouchDown(0.5f)
{
    public Vector3 displacement { get; set; }

    public bool useCustomStartPos { get; set; }

    public Vector3 startPos { get; set; }

    protected override void Start()
    {
        if (!useCustomStartPos)
            startPos = Target.Transform.LocalPosition;
    }

    protected override Tween Animate(bool pressed, float seconds, float delay) =>
        Tween.MoveLocal(Target, pressed ? startPos + displacement : startPos, seconds, easeType, delay);
}
