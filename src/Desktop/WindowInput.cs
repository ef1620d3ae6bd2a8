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
    /// The library keeps only the pointer's last place as well. Its gesture tracker, though, takes every press and move of a poll
    /// in order: its drag vector runs from the last press to the last move after it, is nought when no move followed the press,
    /// and with the button up is the pointer's own place. So a new press lies that far back from the pointer: a jump and a click
    /// at once (a tap on a touch screen) land where the pointer arrived, a press and a move (a swipe) where it began.
    /// </summary>
    private void DeliverMouse(InputQueue queue, Rect screen)
    {
        var place = Raylib.GetMousePosition();
        // The tracker gives it as a share of the window's size.
        var drag = Raylib.GetGestureDragVector() * new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // A release followed by a move within one poll leaves only where the pointer ended: the drag vector is then its own place.
        // Both the press and the release before that move go where the pointer was last seen, the last place known to come before
        // them. The other way, they would land where the pointer came only after them, and a click followed at once by a move away
        // would become a drag away from the button.
        var movedOn = releasedDuringPoll && Vector2.Distance(drag, place) < 0.5f;
        if (!wasDown && (IsButtonDown || releasedDuringPoll))
        {
            queue.MovePointer(OnScreen(movedOn ? seen ?? place : place - drag, screen));
            queue.PressPointer();
        }
        if (movedOn)
            queue.ReleasePointer();
        queue.MovePointer(OnScreen(place, screen));
        if (releasedDuringPoll && !movedOn)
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
