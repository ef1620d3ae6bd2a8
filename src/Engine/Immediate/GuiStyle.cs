namespace Keltrava.Engine.Immediate;

/// <summary>The look of a control. Derive one from another with <c>with</c>, once and not in every frame.</summary>
public sealed record GuiStyle
{
    public Color Background { get; init; } = Color.Clear;

    public Color TextColor { get; init; } = Color.White;

    public int FontSize { get; init; } = 18;

    /// <summary>Either way, a text that is too large for its rectangle shrinks before it is cut off.</summary>
    public bool WordWrap { get; init; }

    public TextAnchor Alignment { get; init; }

    /// <summary>From the sides of the rectangle to the text.</summary>
    public float Padding { get; init; } = 6;

    /// <summary>From the rectangle to the background, which keeps neighbours apart.</summary>
    public float Margin { get; init; }

    public float CornerRadius { get; init; }

    /// <summary>The height that a text needs in a rectangle of this width.</summary>
    public float HeightOf(string text, float width) =>
        new TextLayout().Of(text, FontSize, WordWrap ? width - 2 * Padding : float.PositiveInfinity, float.PositiveInfinity, default).Area.Height;
}
