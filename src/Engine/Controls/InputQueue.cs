/*
 * Buffers raw pointer, wheel, key and text events, then deals them out to the game's frame or to
 * that of a capture in front of it. Callers may enqueue at any point, but listeners see nothing
 * until BeginFrame, which drops disposed captures, clears last frame's results, applies events in
 * order and finally adds the touches. Whichever frame receives a press stays the holder until the
 * release, so one listener sees the whole gesture even when the pointer leaves its area. The
 * button and the wheel's pinch share finger 0 and therefore take turns.
 */
namespace Keltrava.Engine.Controls;

/// <summary>
/// Where the window, or a test, puts raw events. A frame takes at most one press, release or key from it,
/// so a click shorter than a frame still arrives as a press and then a release.
/// </summary>
public sealed class InputQueue
{
    private const float DoubleTapSeconds = 0.35f;
    private const float DoubleTapPixels = 12;

    private readonly Queue<RawEvent> events = new();
    /// <summary>
    /// Ordered from back to front; both listener lookups search from the end, so a later capture
    /// wins.
    /// </summary>
    private readonly List<InputCapture> captures = [];
    private readonly WheelPinch pinch = new();
    private Vector2 position;
    /// <summary>
    /// The frame that got the press, or null while the button is up.
    /// </summary>
    private InputFrame? holder;
    private (Vector2 Position, float Time, int Count) lastPress;

    private enum Kind { Move, Press, Release, Wheel, Key, Text }

    public static InputQueue Current => Application.State<InputQueue>();

    internal InputFrame Game { get; } = new();

    internal bool MultiTouchEnabled { get; set; } = true;

    internal bool PointerMakesTouch { get; set; } = true;

    public void MovePointer(Vector2 to) => events.Enqueue(new RawEvent(Kind.Move) { Position = to });

    public void PressPointer() => events.Enqueue(new RawEvent(Kind.Press));

    public void ReleasePointer() => events.Enqueue(new RawEvent(Kind.Release));

    public void TurnWheel(float notches) => events.Enqueue(new RawEvent(Kind.Wheel) { Notches = notches });

    public void PressKey(Key key) => events.Enqueue(new RawEvent(Kind.Key) { Key = key });

    public void Type(string text) => events.Enqueue(new RawEvent(Kind.Text) { Text = text });

    internal InputCapture Capture(Func<Vector2, bool>? area)
    {
        captures.Add(new InputCapture(area) { TakesKeys = area is null });
        return captures[^1];
    }

    /// <summary>A capture that every other one, earlier or later, lies in front of.</summary>
    internal InputCapture CaptureBehindOthers(Func<Vector2, bool> area)
    {
        // Index 0 is the last place the lookups reach. TakesKeys stays false, so keys pass this
        // capture by.
        captures.Insert(0, new InputCapture(area));
        return captures[0];
    }

    internal void BeginFrame()
    {
        captures.RemoveAll(static capture => capture.IsReleased);
        Game.Advance();
        foreach (var capture in captures)
            capture.Frame.Advance();

        var before = position;
        // MustWait only peeks, so a held-back event stays first in line for the next frame; Apply
        // returning false ends the frame after its event is used. With a move and a release queued
        // during a drag, this frame takes the move and the next one the release.
        while (events.TryPeek(out var next) && !MustWait(next, moved: position != before) && Apply(events.Dequeue()))
        {
        }

        // On the frame of the press, Press has already added the Began touch, and a second touch
        // for finger 0 must not follow. The pinch likewise skips a frame in which the game's
        // pointer was released.
        if (holder is { PointerPressed: false })
            AddTouch(holder, position == before ? TouchPhase.Stationary : TouchPhase.Moved, position - before);
        else if (holder is null && !Game.PointerReleased)
            pinch.Advance(MultiTouchEnabled ? Game.Wheel : 0, position, Game.TouchList);

        // Set after the events, so every frame gets the final position, whoever holds the pointer.
        Game.PointerPosition = position;
        foreach (var capture in captures)
            capture.Frame.PointerPosition = position;
    }

    /// <summary>A drag's last move gets a frame of its own before the release, and a press waits for a pinch to end.</summary>
    private bool MustWait(RawEvent next, bool moved) =>
        (next.Kind == Kind.Release && moved && holder is not null) || (next.Kind == Kind.Press && (pinch.IsActive || Game.Wheel != 0));

    /// <summary>False when the event is the last that this frame may take.</summary>
    private bool Apply(RawEvent raw)
    {
        switch (raw.Kind)
        {
            case Kind.Move:
                position = raw.Position;
                return true;
            case Kind.Wheel:
                PointerListener().Wheel += raw.Notches;
                return true;
            case Kind.Text:
                KeyListener().TypedText += raw.Text;
                return false;
            case Kind.Key:
                KeyListener().PressedKeys.Add(raw.Key);
                return false;
            case Kind.Press when holder is null:
                Press(PointerListener());
                return false;
            case Kind.Release when holder is not null:
                (holder.PointerHeld, holder.PointerReleased) = (false, true);
                AddTouch(holder, TouchPhase.Ended, Vector2.Zero);
                holder = null;
                return false;
            // A press while the button is held, or a release while it is up, is dropped without
            // using up the frame.
            default:
                return true;
        }
    }

    private void Press(InputFrame listener)
    {
        // Each press is compared with the one just before it, not with the first: presses at 1.0,
        // 1.3 and 1.6 seconds in one spot count 1, 2 and 3.
        var repeats = Time.Real - lastPress.Time <= DoubleTapSeconds && Vector2.Distance(position, lastPress.Position) <= DoubleTapPixels;
        lastPress = (position, Time.Real, repeats ? lastPress.Count + 1 : 1);
        holder = listener;
        listener.PointerPressed = listener.PointerHeld = true;
        AddTouch(listener, TouchPhase.Began, Vector2.Zero);
    }

    private void AddTouch(InputFrame listener, TouchPhase phase, Vector2 delta)
    {
        if (PointerMakesTouch)
            listener.TouchList.Add(new Touch(0, phase, position, delta, lastPress.Count));
    }

    /// <summary>
    /// Tests the position as it stands in mid-queue, so a move queued before a press decides who
    /// gets that press.
    /// </summary>
    private InputFrame PointerListener() => captures.FindLast(capture => capture.Covers(position))?.Frame ?? Game;

    private InputFrame KeyListener() => captures.FindLast(capture => capture.TakesKeys)?.Frame ?? Game;

    private readonly record struct RawEvent(Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");
}
