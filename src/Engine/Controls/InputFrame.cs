namespace Keltrava.Engine.Controls;

/// <summary>What one listener sees of the mouse and the keyboard in this frame.</summary>
public sealed class InputFrame
{
    internal List<Touch> TouchList { get; } = [];
    internal List<Key> PressedKeys { get; } = [];
    internal List<Key> ReleasedKeys { get; } = [];

    public Vector2 PointerPosition { get; internal set; }

    /// <summary>The button went down in this frame.</summary>
    public bool PointerPressed { get; internal set; }

    public bool PointerHeld { get; internal set; }

    /// <summary>The button came up in this frame, which is never the frame of its press.</summary>
    public bool PointerReleased { get; internal set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; internal set; }

    public string TypedText { get; internal set; } = "";

    public IReadOnlyList<Touch> Touches => TouchList;

    public bool KeyPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>A key counts as released in the frame after its press.</summary>
    public bool KeyReleased(Key key) => ReleasedKeys.Contains(key);

    internal void Advance()
    {
        PointerPressed = PointerReleased = false;
        Wheel = 0;
        TypedText = "";
        TouchList.Clear();
        ReleasedKeys.Clear();
        ReleasedKeys.AddRange(PressedKeys);
        PressedKeys.Clear();
    }
}
