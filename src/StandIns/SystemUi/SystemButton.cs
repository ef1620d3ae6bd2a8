namespace Keltrava.StandIns.SystemUi;

/// <summary>Makes a rectangle around its object's origin answer taps, on a card or a banner.</summary>
public sealed class SystemButton(float width, float height, Action tapped) : Component
{
    private bool held;

    /// <summary>How small the object is drawn while it is held.</summary>
    public float PressedScale { get; init; } = 0.95f;

    public bool Covers(Vector2 screenPosition)
    {
        var offset = Vector2.Abs(screenPosition - Screen.Size / 2 - Transform.Position.XY());
        return IsRunning && offset.X <= width / 2 && offset.Y <= height / 2;
    }

    /// <summary>Hands a frame's pointer to the buttons under a root. A press goes to the one that is drawn last.</summary>
    public static void Dispatch(SceneObject root, InputFrame input)
    {
        if (input.PointerPressed)
        {
            root.GetAllInChildren<SystemButton>().FindLast(button => button.Covers(input.PointerPosition))?.Hold(true);
        }
        else if (input.PointerReleased && root.GetAllInChildren<SystemButton>(includeInactive: true).Find(button => button.held) is { } pressed)
        {
            pressed.Hold(false);
            pressed.TapAt(input.PointerPosition);
        }
    }

    private void Hold(bool down)
    {
        held = down;
        Transform.LocalScale = new Vector3(down ? PressedScale : 1);
    }

    private void TapAt(Vector2 position)
    {
        if (Covers(position))
            tapped();
    }
}
