using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Keltrava.Desktop;

/// <summary>Turns the window's mouse, keys and minimising into the run's events.</summary>
internal sealed class WindowInput
{
    private const uint TouchUpEvent = 14;
    private const uint TouchDownEvent = 15;

    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Back), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
    ];

    private bool releasedDuringPoll;
    private bool wasDown;
    private bool wasMinimised;

    private static bool IsButtonDown => Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);

    /// <summary>
    /// The library keeps only the button's last state, so a click shorter than a frame would be lost. It also counts
    /// touch 0 as the button, and a real release clears that touch: pressing it before the poll leaves a trace.
    /// </summary>
    public void EndDrawingAndPoll()
    {
        Raylib.PlayAutomationEvent(new Raylib_cs.AutomationEvent { Type = TouchDownEvent });
        Raylib.EndDrawing();
        releasedDuringPoll = !IsButtonDown;
        Raylib.PlayAutomationEvent(new Raylib_cs.AutomationEvent { Type = TouchUpEvent });
    }

    /// <param name="screen">Where the logical screen lies in the window.</param>
    public void Deliver(Rect screen)
    {
        var queue = InputQueue.Current;
        DeliverMouse(queue, screen);
        DeliverKeys(queue);

        if (Raylib.IsWindowMinimized() == wasMinimised)
            return;
        wasMinimised = !wasMinimised;
        if (wasMinimised)
            Application.Pause();
        else
            Application.Resume();
    }

    private static void DeliverKeys(InputQueue queue)
    {
        while (Raylib.GetCharPressed() is > 0 and var character)
            queue.Type(char.ConvertFromUtf32(character));

        while (Raylib.GetKeyPressed() is > 0 and var pressed)
        {
            if ((KeyboardKey)pressed == KeyboardKey.F11)
                Raylib.ToggleBorderlessWindowed();
            foreach (var (native, key) in Keys)
            {
                if (native == (KeyboardKey)pressed)
                    queue.PressKey(key);
            }
        }

        foreach (var (native, key) in Keys)
        {
            if (key is not (Key.Back or Key.Enter) && Raylib.IsKeyPressedRepeat(native))
                queue.PressKey(key);
        }
    }

    private void DeliverMouse(InputQueue queue, Rect screen)
    {
        var share = (Raylib.GetMousePosition() + new Vector2(0.5f) - screen.Min) / Vector2.Max(screen.Size, Vector2.One);
        queue.MovePointer(new Vector2(share.X, 1 - share.Y) * Screen.Size);
        if (!wasDown && (IsButtonDown || releasedDuringPoll))
            queue.PressPointer();
        if (releasedDuringPoll)
            queue.ReleasePointer();
        wasDown = IsButtonDown;

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            queue.TurnWheel(notches);
    }
}
