/*
 * Paints glyphs of objects once, when the class is initialised, each by a chain of painter calls
 * handed to Glyph. Coordinates lie on a canvas of 100 by 100 units with y upward. Shapes after Cut
 * take away from what is painted so far, and Ink(Color.White) goes back to painting, so the order
 * within a chain is part of the picture. Padlock, Speaker and Wheels draw the parts that glyphs
 * share and return the painter, so that a chain can go on after them.
 */
namespace Keltrava.Engine.Theme;

public static partial class Icons
{
    public static readonly Texture Star = Glyph(p => p.Star(50, 46, 43, 21, 5));
    public static readonly Texture Heart = Glyph(p => p.Circle(31, 62, 23).Circle(69, 62, 23).Polygon(4, 17, 49, 50, 16, 83, 49, 50, 62));
    /// <summary>
    /// The radius of 24 is half the width of 48, which makes the shackle's top a half circle. The
    /// shackle spans y 27 to 93, and the body, whose top is at y 59, covers its lower part.
    /// </summary>
    public static readonly Texture Lock = Glyph(p => Padlock(p.Box(50, 60, 48, 66, 24, rim: 11)));
    /// <summary>
    /// The arc ends at 180 degrees in (31.5, 73), since 50 - 18.5 = 31.5, and the straight leg
    /// starts there; the end at 15 degrees hangs free above the body.
    /// </summary>
    public static readonly Texture Unlock = Glyph(p => Padlock(p.Arc(50, 73, 18.5f, 11, 15, 180).Line(11, 31.5f, 73, 31.5f, 50)));
    public static readonly Texture Video = Glyph(p => p.Box(50, 50, 88, 68, 16).Cut().Polygon(3, 41, 35, 41, 65, 66, 50));
    public static readonly Texture Camera = Glyph(p => p.Box(37, 50, 60, 56, 12).Polygon(4, 74, 44, 74, 56, 90, 69, 90, 31));
    public static readonly Texture Mail = Glyph(p => p.Box(50, 50, 86, 64, 10).Cut().Line(7, 18, 70, 50, 44, 82, 70));
    public static readonly Texture Person = Glyph(p => p.Circle(50, 70, 20).Box(50, 26, 72, 34, 17));
    public static readonly Texture Flag = Glyph(p => p.Line(10, 21, 11, 21, 88).Polygon(4, 24, 84, 84, 84, 69, 65, 84, 46, 24, 46));
    public static readonly Texture Bolt = Glyph(p => p.Polygon(3, 60, 91, 22, 44, 47, 44, 40, 9, 78, 57, 53, 57));
    public static readonly Texture Ranking = Glyph(p => p.Box(20, 35, 25, 46, 5).Box(50, 50, 25, 76, 5).Box(80, 29, 25, 34, 5));
    public static readonly Texture Sparkle = Glyph(p => p.Star(42, 42, 35, 10, 2, points: 4).Star(77, 77, 16, 5, 1, points: 4));
    public static readonly Texture Sound = Glyph(p => Speaker(p).Arc(52, 50, 17, 8, -45, 45).Arc(52, 50, 35, 8, -48, 48));
    public static readonly Texture Mute = Glyph(p => Speaker(p).Line(9, 66, 38, 90, 62).Line(9, 66, 62, 90, 38));

    public static readonly Texture Shield = Glyph(p => p
        .Polygon(6, 50, 87, 19, 76, 21, 44, 32, 26, 50, 13, 68, 26, 79, 44, 81, 76).Cut().Line(9, 35, 52, 46, 41, 66, 63));

    public static readonly Texture Cloud = Glyph(p => p.Box(50, 38, 88, 36, 18).Circle(57, 56, 24).Circle(32, 53, 15));

    public static readonly Texture Bulb = Glyph(p => p
        .Circle(50, 57, 24).Polygon(3, 34, 45, 41, 29, 59, 29, 66, 45).Line(7, 41, 18, 59, 18).Line(6, 46, 8, 54, 8)
        .Rays(50, 57, 33, 39, 6, 0, 45, 90, 135, 180).Cut().Arc(50, 57, 14, 4.5f, 100, 175));

    public static readonly Texture Gift = Glyph(p => p
        .Box(50, 29, 68, 42, 6).Box(50, 63, 82, 18, 5).Cut().Box(50, 40, 9, 70).Ink(Color.White).Ring(37, 81, 9, 7).Ring(63, 81, 9, 7));

    public static readonly Texture Trophy = Glyph(p => p
        .Ring(24, 68, 13, 7).Ring(76, 68, 13, 7).Circle(50, 59, 24).Box(50, 75, 48, 32, 4).Box(50, 28, 12, 24).Box(50, 14, 46, 13, 5));

    public static readonly Texture MoreGames = Glyph(p => p
        .Box(50, 56, 80, 42, 20).Line(27, 24, 56, 18, 34).Line(27, 76, 56, 82, 34)
        .Cut().Line(7, 22, 55, 40, 55).Line(7, 31, 46, 31, 64).Circle(64, 50, 5.5f).Circle(75, 61, 5.5f));

    public static readonly Texture Cart = Glyph(p => p
        .Line(8, 9, 85, 21, 85, 33, 34, 80, 34).Polygon(4, 27, 71, 88, 71, 80, 49, 32, 49).Circle(38, 16, 8).Circle(75, 16, 8));

    public static readonly Texture Chat = Glyph(p => p
        .Box(50, 58, 86, 60, 18).Polygon(3, 27, 34, 24, 12, 50, 34).Cut().Circle(30, 58, 6).Circle(50, 58, 6).Circle(70, 58, 6));

    /// <summary>
    /// The smaller ellipse hollows the larger into a meridian. The ring and the two parallels come
    /// after Ink, because the cut would otherwise go through them.
    /// </summary>
    public static readonly Texture Globe = Glyph(p => p
        .Ellipse(50, 50, 22, 42).Cut().Ellipse(50, 50, 15, 36).Ink(Color.White).Ring(50, 50, 39, 8)
        .Line(7, 16, 63, 84, 63).Line(7, 16, 37, 84, 37));

    /// <summary>
    /// The lens is where two discs of radius 51 overlap, centred at (50, 28) and (50, 72); taking
    /// the absolute value of y - 50 folds both into one formula. Its corners lie at 50 ± √(51² -
    /// 22²), about 4 and 96, and its top at 28 + 51 = 79, so the bounds given must grow with the
    /// radius.
    /// </summary>
    public static readonly Texture Eye = Glyph(p => p
        .Shape(new Vector2(4, 20), new Vector2(96, 80), (x, y) => new Vector2(x - 50, MathF.Abs(y - 50) + 22).Length() - 51)
        .Cut().Ring(50, 50, 15, 9));

    public static readonly Texture Calendar = Glyph(p => p
        .Box(50, 46, 80, 74, 11, rim: 8).Box(50, 72, 80, 22, 10).Line(9, 31, 80, 31, 90)
        .Line(9, 69, 80, 69, 90).Line(8, 35, 38, 46, 28, 65, 48));

    public static readonly Texture ThumbUp = Glyph(p => p
        .Box(17, 36, 17, 48, 4).Polygon(6, 37, 18, 37, 55, 53, 84, 57, 81, 53, 56, 85, 56, 76, 18));

    public static readonly Texture Wrench = Glyph(p => p
        .Line(19, 19, 19, 60, 60).Circle(66, 66, 26).Cut().Line(19, 68, 68, 92, 92).Circle(20, 20, 4));

    public static readonly Texture Car = Glyph(p => Wheels(p
        .Box(50, 42, 90, 27, 10).Polygon(4, 22, 52, 33, 74, 61, 74, 76, 52).Cut()
        .Polygon(1, 30, 56, 37, 70, 45, 70, 45, 56).Polygon(1, 52, 56, 52, 70, 59, 70, 68, 56)));

    public static readonly Texture Truck = Glyph(p => Wheels(p
        .Box(33, 54, 56, 50, 5).Polygon(4, 69, 33, 69, 64, 80, 64, 91, 49, 91, 33).Cut().Polygon(1, 72, 51, 72, 60, 78, 60, 85, 51)));

    public static readonly Texture Bridge = Glyph(p => p
        .Line(10, 9, 33, 91, 33).Line(7, 11, 33, 30, 72, 50, 33, 70, 72, 89, 33).Line(7, 30, 72, 70, 72)
        .Box(15, 22, 12, 20, 2).Box(85, 22, 12, 20, 2));

    private static Painter Padlock(Painter shackle) => shackle.Box(50, 33, 70, 52, 11).Cut().Circle(50, 38, 7.5f).Line(7, 50, 36, 50, 22);

    private static Painter Speaker(Painter p) => p.Polygon(4, 11, 39, 11, 61, 26, 61, 47, 80, 47, 20, 26, 39);

    /// <summary>
    /// Cuts arches of radius 15 before painting wheels that reach 7.5 + 7 / 2 = 11, which leaves a
    /// gap of 4 units to the body. The painter comes back with white ink, no longer cutting.
    /// </summary>
    private static Painter Wheels(Painter body) =>
        body.Cut().Circle(28, 29, 15).Circle(73, 29, 15).Ink(Color.White).Ring(28, 29, 7.5f, 7).Ring(73, 29, 7.5f, 7);
}
