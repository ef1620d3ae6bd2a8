/*
 * Builds panel styles by copying a base style with changes, which leaves the base itself
 * untouched. Most overloads pass through the one that sets font size and wrapping, then add
 * colours and alignment on top.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Core.Utilities;

// Styles for the developer panels. Unless told otherwise, a style made from another wraps its words and has the device's font size.
public static partial class PMUtils
{
    public static GuiStyle CreateStyle(GuiStyle baseStyle) => CreateStyle(baseStyle, PMDeviceInfo.GetFontSizeForGUI());

    public static GuiStyle CreateStyle(GuiStyle baseStyle, int fontSize, bool wordWrap = true) =>
        baseStyle with { FontSize = fontSize, WordWrap = wordWrap };

    public static GuiStyle CreateStyle(GuiStyle baseStyle, Color textColor, TextAnchor textAlignment) =>
        CreateStyle(baseStyle) with { TextColor = textColor, Alignment = textAlignment };

    /// <summary>
    /// The background is made opaque whatever alpha bkgColor has: 0.3 becomes 1. Use the overload
    /// with an opacity to keep a panel see-through.
    /// </summary>
    public static GuiStyle CreateStyle(GuiStyle baseStyle, Color bkgColor, Color textColor, TextAnchor textAlignment) =>
        CreateStyle(baseStyle, textColor, textAlignment) with { Background = bkgColor.WithAlpha(1) };

    public static GuiStyle CreateStyle(GuiStyle baseStyle, Color bkgColor, float opacity, Color textColor, int fontSize) =>
        CreateStyle(baseStyle, fontSize) with { Background = bkgColor.WithAlpha(opacity), TextColor = textColor };

    /// <summary>
    /// Starts from a new style and not from a base, so wrapping stays at GuiStyle's own default.
    /// </summary>
    public static GuiStyle CreateStyle(Color bkgColor, float opacity, Color textColor, int fontSize, TextAnchor alignment) =>
        new() { Background = bkgColor.WithAlpha(opacity), TextColor = textColor, FontSize = fontSize, Alignment = alignment };

    /// <summary>
    /// Reads the current skin on each call and keeps its box font size and wrapping.
    /// </summary>
    public static GuiStyle CreateBackgroundBoxStyle(Color color, float opacity) => Gui.Skin.Box with { Background = color.WithAlpha(opacity) };
}
