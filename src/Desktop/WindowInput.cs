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

    private readonly List<string> typed = [];
    private readonly List<KeyboardKey> pressed = [];
    private Vector2? seen;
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

    /// <summary>
    /// The library queues characters apart from keys. While every character has its key, both go in the order of the keys, so
    /// that a slow frame that saw a letter and then Backspace does not rub the letter out first. Otherwise (an input method,
    /// a held key, a shortcut) the characters go first.
    /// </summary>
    private void DeliverKeys(InputQueue queue)
    {
        typed.Clear();
        while (Raylib.GetCharPressed() is > 0 and var character)
            typed.Add(char.ConvertFromUtf32(character));
        pressed.Clear();
        while (Raylib.GetKeyPressed() is > 0 and var key)
            pressed.Add((KeyboardKey)key);

        var next = pressed.Count(MakesCharacter) == typed.Count ? 0 : typed.Count;
        for (var i = 0; i < next; i++)
            queue.Type(typed[i]);
        foreach (var key in pressed)
        {
            if (key == KeyboardKey.F11)
                Raylib.ToggleBorderlessWindowed();
            if (next < typed.Count && MakesCharacter(key))
                queue.Type(typed[next++]);
            foreach (var (native, mapped) in Keys)
            {
                if (native == key)
                    queue.PressKey(mapped);
            }
        }

        foreach (var (native, key) in Keys)
        {
            if (key is not (Key.Back or Key.Enter) && Raylib.IsKeyPressedRepeat(native))
                queue.PressKey(key);
        }
    }

    /// <summary>The printable keys: space to the grave accent, the two keys beside them on other layouts, and the keypad's.</summary>
    private static bool MakesCharacter(KeyboardKey key) => (int)key is (>= 32 and <= 96) or 161 or 162 or (>= 320 and <= 334) or 336;

    /// <summary>
    /// The library keeps only the pointer's last place as well, and nothing of the order within a poll. A new press goes where the
    /// pointer was at the poll before, and the pointer then moves on: a swipe within one frame that ends on a button is a drag onto
    /// it, not a click there, while a press and a release in one place stay a click.
    /// </summary>
    private void DeliverMouse(InputQueue queue, Rect screen)
    {
        var place = Raylib.GetMousePosition();
        if (!wasDown && (IsButtonDown || releasedDuringPoll))
        {
            queue.MovePointer(OnScreen(seen ?? place, screen));
            queue.PressPointer();
        }
        queue.MovePointer(OnScreen(place, screen));
        if (releasedDuringPoll)
            queue.ReleasePointer();
        (wasDown, seen) = (IsButtonDown, place);

        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            queue.TurnWheel(notches);
    }

    /// <param name="place">In the window's pixels, from its top left.</param>
    private static Vector2 OnScreen(Vector2 place, Rect screen)
    {
        var share = (place + new Vector2(0.5f) - screen.Min) / Vector2.Max(screen.Size, Vector2.One);
        return new Vector2(share.X, 1 - share.Y) * Screen.Size;
    }
}
