namespace Keltrava.Engine.Graphics;

/// <summary>Text in the object's xy plane, drawn at the window's real resolution.</summary>
public sealed class Label(string text = "", float size = 24) : Renderer
{
    private readonly TextLayout layout = new();

    public string Text { get; set; } = text;

    /// <summary>The height of a Chinese character, in the object's units.</summary>
    public float Size { get; set; } = size;

    /// <summary>The point of the text block that lies at the object's origin. Its x also aligns the lines.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Lines wrap at this width.</summary>
    public float WrapWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The text shrinks as far as it must to be no wider than this.</summary>
    public float FitWidth { get; set; } = float.PositiveInfinity;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public TextLayout Layout => layout.Of(Text, Size, WrapWidth, FitWidth, Pivot);

    public override Bounds LocalBounds => new(Layout.Area.Min.WithZ(0), Layout.Area.Max.WithZ(0));
}
