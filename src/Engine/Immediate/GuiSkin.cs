/*
 * Holds the styles that Gui falls back on when a call passes none; each component's pass begins
 * with Default again, so another skin assigned to Gui.Skin lasts for one component.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Engine.Immediate;

/// <summary>The styles of controls that are given none.</summary>
public sealed record GuiSkin
{
    public static GuiSkin Default { get; } = new();

    /// <summary>
    /// Background stays Color.Clear here, so Gui paints no plate behind the text.
    /// </summary>
    public GuiStyle Label { get; init; } = new() { WordWrap = true };

    public GuiStyle Box { get; init; } = new() { Background = Palette.Glass, Alignment = TextAnchor.UpperCenter };

    public GuiStyle Button { get; init; } = new()
    {
        Background = Palette.Ink,
        Alignment = TextAnchor.MiddleCenter,
        WordWrap = true,
        Margin = 2,
        CornerRadius = 7,
    };

    public GuiStyle TextField { get; init; } = new()
    {
        Background = Color.Black.WithAlpha(0.5f),
        Alignment = TextAnchor.MiddleLeft,
        Padding = 10,
        Margin = 2,
        CornerRadius = 4,
    };

    public GuiStyle Toggle { get; init; } = new() { Alignment = TextAnchor.MiddleLeft };

    public GuiStyle Window { get; init; } = new() { Background = Palette.Glass, Alignment = TextAnchor.UpperCenter, CornerRadius = 10 };

    public GuiStyle Scrollbar { get; init; } = new() { Background = Palette.Shadow, Margin = 2, CornerRadius = 7 };

    /// <summary>
    /// The margin is 4 more than the track's, which keeps the thumb inside it: a thumb length of 36
    /// shows as 24.
    /// </summary>
    public GuiStyle ScrollbarThumb { get; init; } = new() { Background = Palette.Disabled, Margin = 6, CornerRadius = 5 };
}
