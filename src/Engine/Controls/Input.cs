namespace Keltrava.Engine.Controls;

/// <summary>The game's input. The left button is both the primary pointer and touch 0; the wheel is a pinch.</summary>
public static class Input
{
    public static Vector2 PointerPosition => Game.PointerPosition;

    public static bool PointerPressed => Game.PointerPressed;

    public static bool PointerHeld => Game.PointerHeld;

    public static bool PointerReleased => Game.PointerReleased;

    public static IReadOnlyList<Touch> Touches => Game.Touches;

    /// <summary>When false, the wheel makes no second finger.</summary>
    public static bool MultiTouchEnabled
    {
        get => Queue.MultiTouchEnabled;
        set => Queue.MultiTouchEnabled = value;
    }

    /// <summary>When false, the button is only the primary pointer, as a mouse plugged into a phone is.</summary>
    public static bool PointerMakesTouch
    {
        get => Queue.PointerMakesTouch;
        set => Queue.PointerMakesTouch = value;
    }

    public static InputFrame Game => Queue.Game;

    private static InputQueue Queue => Application.State<InputQueue>();

    public static bool KeyPressed(Key key) => Game.KeyPressed(key);

    public static bool KeyReleased(Key key) => Game.KeyReleased(key);

    /// <summary>Takes all new input away from the game, and from earlier captures, until disposed.</summary>
    public static InputCapture Capture() => Queue.Capture(area: null);

    /// <summary>Takes only the presses and wheel turns at places for which <paramref name="area"/> is true.</summary>
    public static InputCapture Capture(Func<Vector2, bool> area) => Queue.Capture(area);
}
