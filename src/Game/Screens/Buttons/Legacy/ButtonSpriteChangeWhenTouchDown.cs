/*
 * Touching down shows the pressed object in place of the normal one, and lifting the finger swaps
 * them back, at once or after what is left of the minimum time.
 */
namespace Keltrava.Game.Screens.Buttons.Legacy;

/// <summary>Swaps a button's look while it is pressed, for at least <see cref="time"/> seconds.</summary>
public sealed class ButtonSpriteChangeWhenTouchDown : ButtonAnimationController
{
    private readonly TimeHelper timeHelper = new();

    public float time { get; set; } = 0.3f;

    public SceneObject? normal { get; set; }

    public required SceneObject pressed { get; set; }

    public override void OnTouchDown()
    {
        // A swap back still pending from an earlier quick tap would otherwise cut this press
        // short.
        CancelCalls();
        timeHelper.StartTimer();
        SetState(isPressed: true);
    }

    public override void OnTouchUpOutside() => OnTouchUpInside();

    public override void OnTouchUpInside()
    {
        // With 0.3 and a touch of 0.1 seconds, 0.2 are left.
        var left = time - timeHelper.ElapsedTime();
        if (left < 0)
            SetNormlaState();
        else
            CallLater(left, SetNormlaState);
    }

    private void SetNormlaState() => SetState(isPressed: false);

    private void SetState(bool isPressed)
    {
        pressed.Active = isPressed;
        normal.OrNull()?.Active = !isPressed;
    }
}
