namespace Keltrava.Engine.Immediate;

/// <summary>
/// The immediate-mode interface: a component draws its controls anew in each <c>OnGui</c>, and learns from the same calls what the
/// player did with them. Rectangles are in logical pixels from the top left of the screen, or of the open window or scroll view.
/// </summary>
public static partial class Gui
{
    private const float CheckBoxSize = 22;

    /// <summary>For the rest of this component's pass.</summary>
    public static GuiSkin Skin
    {
        get => Pass.Skin;
        set => Pass.Skin = value;
    }

    /// <summary>For the rest of this component's pass; it begins at 0, and greater depths lie behind.</summary>
    public static int Depth
    {
        get => Pass.Depth;
        set => Pass.Depth = value;
    }

    /// <summary>The controls that are on the screen.</summary>
    public static IReadOnlyList<GuiControl> Drawn => Pass.Drawn;

    /// <summary>The pointer for a gesture that may begin on a control as well as on the game.</summary>
    public static InputFrame PointerInput => Pass.Input is { PointerHeld: true } or { PointerReleased: true } ? Pass.Input : Input.Game;

    private static GuiPass Pass => Application.State<GuiPass>();

    /// <summary>Turns a position measured from the bottom of the screen into one from the top, or back.</summary>
    public static Vector2 FromScreen(Vector2 position) => position with { Y = Screen.Height - position.Y };

    /// <summary>A text that presses go through.</summary>
    public static void Label(Rect place, string text, GuiStyle? style = null) => Draw(GuiKind.Label, place, text, style ?? Skin.Label);

    /// <summary>A label with a part of its text marked, as by a felt pen.</summary>
    public static void Label(Rect place, string text, GuiStyle style, Range marked, Color marker)
    {
        if (Draw(GuiKind.Label, place, text, style) is not { } label)
            return;
        var (start, length) = marked.GetOffsetAndLength(text.Length);
        var size = label.Layout.Size;
        for (var (i, glyph) = (0, 0); i < start + length; i++)
        {
            if (char.IsWhiteSpace(text[i]))
                continue;
            var (character, pen) = label.Layout.Glyphs[glyph++];
            var baseline = FromScreen(label.Transform.Position.XY() + pen);
            var cell = new Rect(baseline.X, baseline.Y - size, Font.Shipped.Advance(character) * size, size * 1.25f);
            if (i >= start)
                Plate(cell, marker).Order = label.Order - 1;
        }
    }

    /// <summary>A background with a title.</summary>
    public static void Box(Rect place, string text = "", GuiStyle? style = null) => Draw(GuiKind.Box, place, text, style ?? Skin.Box);

    /// <summary>A picture in its own proportions, as large as fits.</summary>
    public static void Image(Rect place, Texture texture)
    {
        var size = texture.Size * MathF.Min(place.Width / texture.Width, place.Height / texture.Height);
        var area = Pass.OnScreen(Rect.Between(place.Center - size / 2, place.Center + size / 2));
        if (Pass.Add(Pass.IdOf(GuiKind.Label, place), area, ""))
            Plate(area, Color.White).Texture = texture;
    }

    /// <summary>The tooltip of the control under the pointer, as the last pass drew it; empty when it has none.</summary>
    public static string Tooltip => Pass.Hovered is { } hovered ? Drawn.FirstOrDefault(control => control.Id == hovered).Tooltip ?? "" : "";

    /// <summary>True in the frame in which a press that began on it ends on it.</summary>
    public static bool Button(Rect place, string text, GuiStyle? style = null) => Button(place, new GuiContent(text), style);

    public static bool Button(Rect place, GuiContent content, GuiStyle? style = null)
    {
        Draw(GuiKind.Button, place, content.Text, style ?? Skin.Button, content.Tooltip);
        return IsDown(GuiKind.Button, place) && Pass.Input.PointerReleased;
    }

    /// <summary>True in every frame in which it is held.</summary>
    public static bool RepeatButton(Rect place, string text, GuiStyle? style = null)
    {
        Draw(GuiKind.Button, place, text, style ?? Skin.Button);
        return IsDown(GuiKind.Button, place) && Pass.Input.PointerHeld;
    }

    /// <summary>A check box; gives its new value.</summary>
    public static bool Toggle(Rect place, bool value, string text, GuiStyle? style = null) => Toggle(place, value, new GuiContent(text), style);

    public static bool Toggle(Rect place, bool value, GuiContent content, GuiStyle? style = null)
    {
        style ??= Skin.Toggle;
        value ^= IsDown(GuiKind.Toggle, place) && Pass.Input.PointerReleased;
        var (area, text) = (Pass.OnScreen(place), content.Text);
        if (!Pass.Add(Pass.IdOf(GuiKind.Toggle, place), area, text, content.Tooltip))
            return value;

        var row = new GuiRow(Inset(area, style.Padding, 0));
        var box = Inset(row.Take(CheckBoxSize), 0, (area.Height - CheckBoxSize) / 2);
        Plate(box, style.TextColor, radius: 4).RimWidth = 2;
        if (value)
            Plate(Inset(box, 5, 5), style.TextColor, radius: 2);
        Text(row.Rest, text, style, style.WordWrap);
        return value;
    }

    private static bool IsDown(GuiKind kind, Rect place) => Pass.Held == Pass.Hovered && Pass.Held == Pass.IdOf(kind, place);

    private static Label? Draw(GuiKind kind, Rect place, string text, GuiStyle style, string tooltip = "")
    {
        var (id, area) = (Pass.IdOf(kind, place), Pass.OnScreen(place));
        if (!Pass.Add(id, area, text, tooltip))
            return null;
        Background(area, style, glow: kind != GuiKind.Button || id != Pass.Hovered ? 0 : id == Pass.Held ? 0.3f : 0.12f);
        return Text(area, text, style, style.WordWrap);
    }

    private static void Background(Rect area, GuiStyle style, float glow = 0)
    {
        if (style.Background.A > 0)
            Plate(Inset(area, style.Margin, style.Margin), Color.Lerp(style.Background, Color.White, glow), style.CornerRadius);
    }

    private static Label? Text(Rect area, string text, GuiStyle style, bool wraps, TextAnchor? alignment = null) => text.Length == 0
        ? null
        : Pass.Canvas.Text(Inset(area, style.Padding, 0), Pass.Clip.Intersect(area), Depth, text, style, wraps, alignment ?? style.Alignment);

    private static Sprite Plate(Rect area, Color color, float radius = 0) => Pass.Canvas.Plate(area, Pass.Clip, Depth, color, radius);

    private static Rect Inset(Rect area, float x, float y) => Rect.Between(area.Min + new Vector2(x, y), area.Max - new Vector2(x, y));
}
