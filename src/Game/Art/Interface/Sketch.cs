/*
 * Draws the shared parts of small pictures of 180 by 120 units, with y growing upwards. Picture
 * paints a sky and hands the same painter to a callback, which chains the extension methods here.
 * Each of them returns the painter, and later shapes cover earlier ones, so the order of a chain
 * is the order of depth. The bridge motifs agree on Road and on the ends at x = 30 and x = 150,
 * which the gorge's banks must keep meeting.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Game.Art.Interface;

/// <summary>The motifs that the interface's pictures share.</summary>
internal static class Sketch
{
    public const float Width = 180;
    public const float Height = 120;

    /// <summary>The height of the road in a picture of a gorge, whose banks end at x = 30 and x = 150.</summary>
    public const float Road = 42;

    public static readonly Color Timber = Color.Hex(0xE3A258);
    public static readonly Color Metal = Color.Hex(0x8FA6BF);

    /// <summary>
    /// The sky reaches one unit past each edge, so no unpainted rim is left. It is drawn before the
    /// callback runs and therefore lies behind the motif.
    /// </summary>
    public static Texture Picture(Action<Painter> paint, float pixelsPerUnit = 2) => Painter.Paint(Width, Height, p => paint(p
        .Ink(Color.Hex(0x7CC7F7), Color.Hex(0xE2F5FF)).Box(Width / 2, Height / 2, Width + 2, Height + 2)), pixelsPerUnit);

    public static Painter Gorge(this Painter p) => p
        .Ink(Color.White.WithAlpha(0.8f)).Box(26, 100, 34, 9, 4.5f).Box(156, 88, 28, 8, 4)
        .Ink(Color.Hex(0x48B4EA), Color.Hex(0x2A85D0)).Box(90, 7, 182, 16)
        .Ink(Color.Hex(0xB98A62), Color.Hex(0x8A6247)).Polygon(1, -2, 40, 29, 40, 33, 20, 41, -2, -2, -2)
        .Polygon(1, 182, 40, 151, 40, 147, 20, 139, -2, 182, -2)
        .Ink(Color.Hex(0x69C24F)).Box(13, 40, 36, 8, 3).Box(167, 40, 36, 8, 3);

    /// <summary>An outlined beam through the points x1, y1, x2, y2...</summary>
    public static Painter Beam(this Painter p, Color color, float width, params ReadOnlySpan<float> points) =>
        p.Ink(Color.Lerp(color, Palette.Ink, 0.6f)).Line(width + 2, points).Ink(color).Line(width, points);

    /// <summary>
    /// Points come in x, y pairs; an odd count would read past the end of the span. The dark disc
    /// of radius 4 goes first and leaves a rim of 1.2 around the coloured one.
    /// </summary>
    public static Painter Joints(this Painter p, Color color, params ReadOnlySpan<float> points)
    {
        for (var i = 0; i < points.Length; i += 2)
            p.Ink(Palette.Ink).Circle(points[i], points[i + 1], 4).Ink(color).Circle(points[i], points[i + 1], 2.8f);
        return p;
    }

    public static Painter Deck(this Painter p) => p
        .Beam(Color.Hex(0x56627A), 4, 30, Road, 150, Road).Joints(Palette.Gold, 70, Road, 110, Road).Joints(Palette.Red, 30, Road, 150, Road);

    /// <summary>
    /// Deck follows the beams and the upper joints come last, so that the discs cover the places
    /// where beams meet.
    /// </summary>
    public static Painter Truss(this Painter p, Color color) => p
        .Beam(color, 3, 30, Road, 50, 72, 70, Road, 90, 72, 110, Road, 130, 72, 150, Road).Beam(color, 3, 50, 72, 130, 72)
        .Deck().Joints(Palette.Gold, 50, 72, 90, 72, 130, 72);

    public static Painter GhostTruss(this Painter p)
    {
        // One unbroken path runs round the outside and then zigzags through the inside, so each
        // ink needs only a single line.
        float[] outline = [50, 72, 30, Road, 150, Road, 130, 72, 50, 72, 70, Road, 90, 72, 110, Road, 130, 72];
        return p.Ink(Palette.Blue.WithAlpha(0.45f)).Line(6, outline).Ink(Color.White).Line(3.6f, outline)
            .Joints(Palette.Red, 30, Road, 150, Road);
    }

    /// <summary>
    /// The pylons stand on the road's level, 72 - 30 = 42. Deck comes after the cables, so it
    /// covers their lower ends.
    /// </summary>
    public static Painter CableStays(this Painter p) => p
        .Ink(Color.Hex(0xE9EEF5), Color.Hex(0xB5C2D2)).Box(20, 72, 9, 60, 2).Box(160, 72, 9, 60, 2)
        .Ink(Palette.Ink).Line(1.8f, 20, 98, 70, Road).Line(1.8f, 160, 98, 110, Road).Line(1.8f, 20, 98, 90, Road, 160, 98)
        .Deck().Joints(Palette.Red, 20, 98, 160, 98);

    /// <summary>A glyph on a coloured disc.</summary>
    public static Painter Disc(this Painter p, Texture glyph, Color color, float x, float y, float radius) => p
        .Ink(Color.White).Circle(x, y, radius + 2).Ink(color).Circle(x, y, radius).Ink(Color.White).Stamp(glyph, x, y, radius * 1.25f);

    /// <summary>Pictures in their own colours, side by side around a point.</summary>
    public static Painter Row(this Painter p, Texture picture, int count, float x, float y, float size)
    {
        // The row is centred on x for odd and even counts alike: three pictures of size 22 around
        // 90 land on 68, 90 and 112. A count of zero draws nothing.
        for (var i = 0; i < count; i++)
            p.Ink(Color.White).Stamp(picture, x + (i - (count - 1) / 2f) * size, y, size);
        return p;
    }
}
