namespace Keltrava.Engine.Theme;

/// <summary>
/// The pieces that screens are composed of: looks without behaviour, in logical pixels, centred on their object.
/// Children are drawn over their parent, and later ones over earlier ones.
/// </summary>
public static class Widgets
{
    public const float PanelRadius = 26;

    /// <summary>The height of the darker edge under a button's face.</summary>
    private const float Lip = 5;

    /// <summary>A flat rounded rectangle.</summary>
    public static SceneObject Plate(string name, float width, float height, Color color, float radius = 14) => new(name, new Sprite
    {
        Size = new Vector2(width, height),
        Color = color,
        CornerRadius = MathF.Min(radius, MathF.Min(width, height) / 2),
    });

    /// <summary>The soft shadow of a rounded rectangle of this size.</summary>
    public static SceneObject Shadow(float width, float height, float radius, float blur = 24) => new SceneObject("Shadow", new Sprite
    {
        Size = new Vector2(width + blur * 1.2f, height + blur * 1.2f),
        Color = Palette.Shadow,
        CornerRadius = radius + blur * 0.6f,
        Softness = blur,
    }).At(0, -blur / 4);

    /// <summary>Dims the whole screen.</summary>
    public static SceneObject Scrim(string name = "Scrim") => Plate(name, Screen.Width, Screen.Height, Palette.Scrim, radius: 0);

    /// <summary>A raised card, with the children "Shadow", "Edge" and "Face".</summary>
    public static SceneObject Panel(string name, float width, float height, Color? color = null, float radius = PanelRadius)
    {
        var face = color ?? Palette.Paper;
        return new SceneObject(name,
            Shadow(width, height + Lip, radius, blur: 32),
            Plate("Edge", width, height, Color.Lerp(face, Palette.Ink, 0.22f), radius).At(0, -Lip - 1),
            Plate("Face", width, height, face, radius));
    }

    /// <summary>A coloured title plate, to sit astride a panel's top edge. Its text is the child "Label".</summary>
    public static SceneObject Heading(string name, string text, float width, Color? color = null, Texture? icon = null) =>
        ButtonFace(name, width, 68, color ?? Palette.Blue, icon, text, radius: 34);

    /// <summary>Text for a light panel, unless another colour is given.</summary>
    public static SceneObject Text(string name, string text, float size = 26, Color? color = null,
        float wrap = float.PositiveInfinity, float fit = float.PositiveInfinity, float align = 0.5f) =>
        new(name, new Label(text, size) { Color = color ?? Palette.Ink, WrapWidth = wrap, FitWidth = fit, Pivot = new Vector2(align, 0.5f) });

    /// <summary>Light text with a dark outline, which reads over any scene.</summary>
    public static SceneObject OutlinedText(string name, string text, float size = 26, Color? color = null, float align = 0.5f) =>
        new(name, new Label(text, size)
        {
            Color = color ?? Color.White,
            OutlineColor = Palette.Ink,
            OutlineWidth = Math.Clamp(size / 12, 1.5f, 5),
            Pivot = new Vector2(align, 0.5f),
        });

    /// <summary>A glyph or picture of this height, in its own proportions.</summary>
    public static SceneObject Icon(string name, Texture texture, float size, Color? tint = null) =>
        new(name, new Sprite { Texture = texture, Size = texture.Size * (size / texture.Height), Color = tint ?? Color.White });

    /// <summary>
    /// A raised button with an icon, a text or both side by side: the children "Shadow", "Edge", "Face", "Gloss", "Icon" and "Label".
    /// On a light colour the icon and text are dark. A radius of half the height makes it round.
    /// </summary>
    public static SceneObject ButtonFace(string name, float width, float height, Color color,
        Texture? icon = null, string? text = null, float? radius = null)
    {
        var corner = MathF.Min(radius ?? MathF.Min(height * 0.28f, 22), (height - Lip) / 2);
        var gloss = Plate("Gloss", width, height - Lip, Color.White.WithAlpha(0.22f), corner).At(0, Lip / 2);
        gloss.Require<Sprite>().RimWidth = 2;
        var button = new SceneObject(name,
            Shadow(width, height, corner, blur: 12),
            Plate("Edge", width, height - Lip, color, corner).At(0, -Lip / 2),
            Plate("Face", width, height - Lip, color, corner).At(0, Lip / 2),
            gloss);
        Recolor(button, color);

        var content = color.R + color.G + color.B > 2.5f ? Palette.Ink : Color.White;
        var iconSize = icon is null ? 0 : MathF.Min(width, height) * (text is null ? 0.58f : 0.5f);
        var lead = icon is null || text is null ? iconSize : iconSize + height * 0.14f;
        var (textSize, room) = (Math.Clamp(height * 0.42f, 16, 34), width - lead - height * 0.45f);
        var left = -(lead + (text is null ? 0 : MathF.Min(Font.Shipped.Measure(text) * textSize, room))) / 2;
        if (icon is not null)
            button.With(Icon("Icon", icon, iconSize, icon == Badges.Coin || icon == Badges.Star ? Color.White : content)
                .At(left + iconSize / 2, Lip / 2));
        if (text is not null)
            button.With(Text("Label", text, textSize, content, fit: room).At(lead / 2, Lip / 2));
        return button;
    }

    /// <summary>Gives a button's face another colour.</summary>
    public static void Recolor(SceneObject buttonFace, Color color)
    {
        var face = buttonFace.Require<Sprite>("Face");
        (face.Color, face.BottomColor) = (Color.Lerp(color, Color.White, 0.18f), color.Shaded(0.97f));
        buttonFace.Require<Sprite>("Edge").Color = Color.Lerp(color.Shaded(0.74f), Palette.Ink, 0.12f);
    }
}
