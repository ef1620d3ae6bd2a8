namespace Keltrava.Engine.Theme;

/// <summary>Small pictures in full colour, shown without a tint.</summary>
public static class Badges
{
    private static readonly Color Bronze = Color.Hex(0xD9820B);
    private static readonly Color Shine = Color.Hex(0xFFEB85);

    public static readonly Texture Star = Painter.Paint(100, 100, p => p
        .Ink(Bronze).Star(50, 46, 41, 21, 7)
        .Ink(Shine, Color.Hex(0xFFB012)).Star(50, 47, 39, 20, 3.5f)
        .Ink(Color.White.WithAlpha(0.7f)).Line(4, 21, 57.5f, 39, 61, 48, 78), pixelsPerUnit: 2.56f);

    /// <summary>The place of a star that has not been won; it reads on light and on dark.</summary>
    public static readonly Texture EmptyStar = Painter.Paint(100, 100, p => p
        .Ink(Color.Hex(0x8496AD)).Star(50, 46, 41, 21, 7)
        .Ink(Palette.Disabled, Color.Hex(0xCCD6E2)).Star(50, 47, 39, 20, 3.5f), pixelsPerUnit: 2.56f);

    /// <summary>The money of a building budget, as against the coins that buy hints.</summary>
    public static readonly Texture Cash = Painter.Paint(100, 100, p => p
        .Ink(Color.Hex(0x24803A)).Box(54, 42, 86, 54, 9).Box(46, 56, 90, 58, 10)
        .Ink(Color.Hex(0x9BE88A), Color.Hex(0x5FCB5C)).Box(46, 56, 82, 50, 7)
        .Ink(Color.Hex(0x24803A)).Line(5, 36, 71, 46, 59, 56, 71).Line(5, 46, 59, 46, 41).Line(4, 37, 57, 55, 57).Line(4, 37, 49, 55, 49)
        .Circle(18, 56, 5).Circle(74, 56, 5), pixelsPerUnit: 1.28f);

    public static readonly Texture Coin = Painter.Paint(100, 100, p => p
        .Ink(Bronze).Circle(50, 49, 46)
        .Ink(Shine, Palette.Gold).Circle(50, 52, 42)
        .Ink(Color.Hex(0xF0A012), Color.Hex(0xFFBC1F)).Circle(50, 52, 32)
        .Ink(Color.Hex(0xFFF6C4), Shine).Star(50, 51, 21, 10, 2.5f), pixelsPerUnit: 1.28f);
}
