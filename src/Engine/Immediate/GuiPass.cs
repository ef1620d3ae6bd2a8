namespace Keltrava.Engine.Immediate;

/// <summary>
/// The state behind <see cref="Gui"/>. The pointer is judged against the controls of the last pass, which are the ones that the
/// player has seen, so a control need not know what will be drawn over it.
/// </summary>
internal sealed class GuiPass
{
    private static readonly Rect WholeScreen = new(0, 0, Screen.Width, Screen.Height);

    private readonly InputFrame noInput = new();
    private readonly Stack<(Vector2 Origin, Rect Clip)> groups = new();
    private List<GuiControl> drawing = [];
    private InputCapture? capture;
    private Component? owner;
    private Vector2 origin;
    private bool focusWasDrawn;

    public GuiCanvas Canvas { get; } = new();

    public List<GuiControl> Drawn { get; private set; } = [];

    public InputFrame Input => capture?.Frame ?? noInput;

    public GuiSkin Skin { get; set; } = GuiSkin.Default;

    public int Depth { get; set; }

    public Rect Clip { get; private set; } = WholeScreen;

    /// <summary>From the top left of the screen.</summary>
    public Vector2 Pointer { get; private set; }

    public GuiId? Hovered { get; private set; }

    /// <summary>The control on which the button went down, until the pass that sees it come up has ended.</summary>
    public GuiId? Held { get; private set; }

    /// <summary>From the top left of the held window or thumb to the pointer.</summary>
    public Vector2 Grip { get; set; }

    public GuiId? Focused { get; private set; }

    /// <summary>Whether the last press was on the field that had the keyboard already.</summary>
    public bool KeptFocus { get; private set; }

    public LineEditor Editor { get; } = new();

    /// <summary>Whether what the pointer is over belongs to the component that is drawing.</summary>
    public bool OwnerIsHovered => Hovered is { } hovered && hovered.Owner == owner;

    public void Run(SceneGraph graph)
    {
        Pointer = Gui.FromScreen(Controls.Input.PointerPosition);
        Hovered = TopmostAt(Pointer);
        if (Input.PointerPressed || Controls.Input.PointerPressed)
        {
            Held = Input.PointerPressed ? Hovered : null;
            KeptFocus = Focused == Held;
            Focused = Held is { Kind: GuiKind.TextField } ? Held : null;
        }

        graph.Run(Phase.OnGui);

        (Drawn, drawing) = (drawing, Drawn);
        drawing.Clear();
        Canvas.Finish();
        if (!Input.PointerHeld)
            Held = null;
        if (!focusWasDrawn || Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Back))
            Focused = null;
        (focusWasDrawn, owner) = (false, null);
        if (Drawn.Count > 0)
            capture ??= InputQueue.Current.CaptureBehindOthers(position => TopmostAt(Gui.FromScreen(position)) is not null);
        capture?.TakesKeys = Focused is not null;
    }

    /// <summary>Each component begins afresh, whatever the one before left open.</summary>
    public void BeginComponent(Component component)
    {
        groups.Clear();
        (owner, origin, Clip, Depth, Skin) = (component, Vector2.Zero, WholeScreen, 0, GuiSkin.Default);
    }

    public void BeginGroup(Rect area, Vector2 scroll)
    {
        groups.Push((origin, Clip));
        area = OnScreen(area);
        (origin, Clip) = (area.Min - scroll, Clip.Intersect(area));
    }

    public void EndGroup() => (origin, Clip) = groups.Pop();

    public Rect OnScreen(Rect place) => place with { X = place.X + origin.X, Y = place.Y + origin.Y };

    public GuiId IdOf(GuiKind kind, Rect place) =>
        new(owner ?? throw new InvalidOperationException("Controls are drawn from a component's OnGui."), kind, groups.Count, place);

    /// <summary>Enters a control in this pass; false when none of it can be seen.</summary>
    public bool Add(GuiId id, Rect area, string text, string tooltip = "")
    {
        var visible = Clip.Intersect(area);
        if (visible.Width <= 0 || visible.Height <= 0)
            return false;
        drawing.Add(new GuiControl(id.Kind, text, visible) { Id = id, Depth = Depth, Tooltip = tooltip });
        focusWasDrawn |= id == Focused;
        return true;
    }

    private GuiId? TopmostAt(Vector2 point)
    {
        GuiControl? top = null;
        foreach (var control in Drawn)
        {
            if (control.Kind != GuiKind.Label && control.Area.Contains(point) && !(control.Depth > top?.Depth))
                top = control;
        }
        return top?.Id;
    }
}
