namespace Keltrava.Framework.Ui.Canvases;

/// <summary>While it runs, it takes all input away from the game and hands it to what stands on its canvas.</summary>
public sealed class EventSystem(Canvas canvas) : Component
{
    /// <summary>How far a press in a scroll view may move, in the canvas's units, and still be a click.</summary>
    private const float DragThreshold = 12;

    private InputCapture? capture;
    private Selectable? hovered, pressed, selected;
    private ScrollView? grabbed;
    private float grabbedAt;
    private bool isDragging;

    /// <summary>This frame's input; null while the event system does not run.</summary>
    public InputFrame? Frame => capture?.Frame;

    /// <summary>Adds an event system to a canvas, on an object that is not active yet.</summary>
    public static EventSystem AddTo(Canvas canvas)
    {
        var owner = canvas.Object.AddChild(nameof(EventSystem));
        owner.Active = false;
        return owner.Add(new EventSystem(canvas));
    }

    protected override void OnEnable() => capture = Input.Capture();

    protected override void OnDisable()
    {
        capture?.Dispose();
        Hover(null);
        (capture, pressed, selected, grabbed) = (null, null, null, null);
    }

    protected override void Update()
    {
        var input = capture!.Frame;
        var point = canvas.ScreenToWorld(input.PointerPosition);
        Hover(At<Selectable>(canvas.Object, point, static (selectable, at) => selectable.Covers(at)));
        if (input.Wheel != 0)
            ScrollViewAt(point)?.TurnWheel(input.Wheel);

        if (input.PointerPressed)
            Press(point);
        else if (input.PointerHeld)
            Drag(point.Y);
        else if (input.PointerReleased)
            Release();
        else if (input.KeyPressed(Key.Enter) && selected is { IsRunning: true })
            selected.OnSubmit();
    }

    /// <summary>Of the components that cover a point, the one that is drawn last.</summary>
    private static T? At<T>(SceneObject node, Vector2 point, Func<T, Vector2, bool> covers) where T : Component
    {
        if (!node.Active || node.Get<LayoutElement>()?.WorldArea.Contains(point) == false)
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (At(node.Children[i], point, covers) is { } found)
                return found;
        }
        return node.Get<T>() is { } own && covers(own, point) ? own : null;
    }

    private ScrollView? ScrollViewAt(Vector2 point) => At<ScrollView>(canvas.Object, point, static (_, _) => true);

    private void Hover(Selectable? now)
    {
        if (now == hovered)
            return;
        hovered.OrNull()?.OnPointerExit();
        (hovered = now)?.OnPointerEnter();
    }

    private void Press(Vector2 point)
    {
        (pressed, selected, grabbed, grabbedAt, isDragging) = (hovered, hovered, ScrollViewAt(point), point.Y, false);
        pressed?.OnPointerDown();
    }

    private void Drag(float y)
    {
        if (grabbed is null || !(isDragging |= MathF.Abs(y - grabbedAt) > DragThreshold))
            return;
        pressed.OrNull()?.OnPointerUp();
        pressed = null;
        grabbed.Drag(y - grabbedAt);
        grabbedAt = y;
    }

    private void Release()
    {
        var target = pressed.OrNull();
        (pressed, grabbed) = (null, null);
        target?.OnPointerUp();
        if (target == hovered)
            target?.OnPointerClick();
    }
}
