/*
 * Adds an angle to the resting local rotation on press and tweens back to it on release; that
 * rotation is read once in Start unless useCustomStartRotation is set.
 */
namespace Keltrava.Game.Screens.Buttons.Legacy;

/// <summary>Turns a button while it is pressed.</summary>
public sealed class ButtonRotateWhenTouchDown() : ButtonTweenWhenTouchDown(0.4f)
{
    public Vector3 rotateAngle { get; set; }

    public bool useCustomStartRotation { get; set; }

    public Vector3 startRotation { get; set; }

    protected override void Start()
    {
        if (!useCustomStartRotation)
            startRotation = Transform.LocalEuler;
    }

    protected override Tween Animate(bool pressed, float seconds, float delay) =>
        Tween.RotateLocal(Target, pressed ? startRotation + rotateAngle : startRotation, seconds, easeType, delay);
}
