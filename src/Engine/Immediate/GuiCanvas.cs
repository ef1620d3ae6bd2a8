/*
 * Pools the sprites and labels that paint the immediate interface. During a pass, Plate and Text
 * hand out pieces in call order by counting up spritesUsed and labelsUsed, and both leave
 * position, clip, colour and order to Place. Finish has to close the pass: it hides the leftover
 * pieces and zeroes the counters, so the next pass starts again at the first piece.
 */
namespace Keltrava.Engine.Immediate;

/// <summary>Shows what a pass paints, with sprites and labels that are used again in the next one. It makes no object until then.</summary>
internal sealed class GuiCanvas
{
    /// <summary>Over the game and its promotions, and under the device's dialogs.</summary>
    private const float CameraDepth = 900;
    /// <summary>
    /// Holds depths apart while a pass uses fewer pieces than this: piece 5 at depth 1 gets order 5
    /// - 65536 and lies behind piece 1 at depth 0.
    /// </summary>
    private const int PiecesPerDepth = 1 << 16;
    private const float SmallestFont = 11;

    private readonly List<Sprite> sprites = [];
    private readonly List<Label> labels = [];
    /// <summary>
    /// Runs parallel to labels and keeps the size asked for, not the shrunk one, so an unchanged
    /// text skips Fit.
    /// </summary>
    private readonly List<(string Text, Vector2 Room, int Size, bool Wraps)> fitted = [];
    private SceneObject? root;
    private int spritesUsed;
    private int labelsUsed;

    public Sprite Plate(Rect area, Rect clip, int depth, Color color, float radius)
    {
        if (spritesUsed == sprites.Count)
            sprites.Add(NewPiece("Plate").Add<Sprite>());
        // Callers set RimWidth and Texture on the sprite they get back, so a reused one must be
        // reset.
        var sprite = sprites[spritesUsed++];
        (sprite.Size, sprite.CornerRadius, sprite.RimWidth, sprite.Texture) = (area.Size, radius, 0, null);
        Place(sprite, area.Center, clip, depth, color);
        return sprite;
    }

    public Label Text(Rect area, Rect clip, int depth, string text, GuiStyle style, bool wraps, TextAnchor alignment)
    {
        if (labelsUsed == labels.Count)
        {
            labels.Add(NewPiece("Text").Add(new Label()));
            fitted.Add(default);
        }
        var label = labels[labelsUsed];
        // MiddleRight is 5, which gives (2, 1) / 2 = (1, 0.5).
        var anchor = new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
        label.Pivot = anchor with { Y = 1 - anchor.Y };
        if (fitted[labelsUsed] != (text, area.Size, style.FontSize, wraps))
            Fit(label, text, area.Size, style.FontSize, wraps);
        fitted[labelsUsed++] = (text, area.Size, style.FontSize, wraps);
        Place(label, area.Min + area.Size * anchor, clip, depth, style.TextColor);
        return label;
    }

    /// <summary>Hides what this pass did not use.</summary>
    public void Finish()
    {
        for (var i = 0; i < sprites.Count; i++)
            sprites[i].Object.Active = i < spritesUsed;
        for (var i = 0; i < labels.Count; i++)
            labels[i].Object.Active = i < labelsUsed;
        root?.Active = spritesUsed + labelsUsed > 0;
        spritesUsed = labelsUsed = 0;
    }

    private static void Fit(Label label, string text, Vector2 room, int size, bool wraps)
    {
        (label.Text, label.Size, label.WrapWidth) = (text, size, wraps ? MathF.Max(room.X, size) : float.PositiveInfinity);
        // Stops at the smallest font even if the text still overflows; the clip then cuts it.
        while (label.Size > SmallestFont && (label.Layout.Area.Height > room.Y + 1 || label.Layout.Area.Width > room.X + 1))
            label.Size--;
    }

    private void Place(Renderer piece, Vector2 at, Rect clip, int depth, Color color)
    {
        piece.Object.At(at.X, Screen.Height - at.Y);
        // With y pointing up, the lower edge becomes the origin: on a screen 720 high, a clip from
        // 100 to 150 starts at 570.
        piece.ClipRect = clip with { Y = Screen.Height - clip.Max.Y };
        (piece.Color, piece.Order) = (color, spritesUsed + labelsUsed - depth * PiecesPerDepth);
    }

    private SceneObject NewPiece(string name)
    {
        if (root is null)
        {
            root = new SceneObject("ImmediateGui") { Persistent = true, Layer = Layers.Immediate };
            var camera = new Camera { Orthographic = true, Depth = CameraDepth, Layers = LayerMask.Of(Layers.Immediate), ShowsFog = false };
            root.AddChild("Camera", camera).At((Screen.Size / 2).WithZ(-10));
        }
        return root.AddChild(name);
    }
}
