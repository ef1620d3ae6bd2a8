/*
 * Paints the glyphs for navigation and commands, and holds Glyph, the one way by which the icons
 * of this class reach the painter, so that they share one canvas and scale. The fields are filled
 * together when the class is initialised. As the class is partial, the order of initialisers
 * between its parts is not defined, so a drawing should not read another icon's field.
 */
namespace Keltrava.Engine.Theme;

/// <summary>White glyphs, to be tinted by the sprite that shows them. These are the ones for moving about and for commands.</summary>
public static partial class Icons
{
    public static readonly Texture Play = Glyph(p => p.Polygon(7, 30, 19, 30, 81, 82, 50));
    public static readonly Texture Stop = Glyph(p => p.Box(50, 50, 64, 64, 11));
    public static readonly Texture Pause = Glyph(p => p.Box(32, 50, 23, 70, 7).Box(68, 50, 23, 70, 7));
    public static readonly Texture Back = Glyph(p => p.Line(15, 46, 80, 16, 50, 46, 20).Line(15, 20, 50, 84, 50));
    public static readonly Texture Next = Glyph(p => p.Line(15, 54, 80, 84, 50, 54, 20).Line(15, 80, 50, 16, 50));
    public static readonly Texture Right = Glyph(p => p.Line(16, 38, 82, 70, 50, 38, 18));
    public static readonly Texture Skip = Glyph(p => p.Polygon(6, 20, 22, 20, 78, 60, 50).Box(78, 50, 15, 68, 6));
    public static readonly Texture Close = Glyph(p => p.Line(16, 23, 23, 77, 77).Line(16, 23, 77, 77, 23));
    public static readonly Texture Check = Glyph(p => p.Line(16, 16, 50, 40, 26, 85, 75));
    public static readonly Texture Plus = Glyph(p => p.Line(17, 50, 18, 50, 82).Line(17, 18, 50, 82, 50));
    public static readonly Texture Minus = Glyph(p => p.Line(17, 18, 50, 82, 50));

    public static readonly Texture Undo = Glyph(p => p
        .Arc(60, 42, 24, 13, -90, 90).Line(13, 60, 66, 32, 66).Line(13, 60, 18, 32, 18).Arrowhead(33, 66, 180, 22));

    /// <summary>
    /// The end angle is 8 degrees written as 368, since Arc needs an end greater than its start:
    /// 368 - 80 = 288 degrees are drawn and 72 stay open. The arrowhead sits at the start, near
    /// (55, 76), and points clockwise along the circle.
    /// </summary>
    public static readonly Texture Restart = Glyph(p => p.Arc(50, 46, 31, 13, 80, 368).Arrowhead(55, 76, -8, 20));

    public static readonly Texture Download = Glyph(p => p
        .Line(14, 50, 86, 50, 56).Arrowhead(50, 56, -90, 24).Line(11, 15, 32, 15, 14, 85, 14, 85, 32));

    /// <summary>
    /// The door runs from y -2 to 42, past the house's lower edge at y 11, so that it is open at
    /// the bottom.
    /// </summary>
    public static readonly Texture Home = Glyph(p => p
        .Polygon(5, 50, 87, 11, 50, 23, 50, 23, 16, 77, 16, 77, 50, 89, 50).Cut().Box(50, 20, 20, 44, 6));

    public static readonly Texture Info = Glyph(p => p.Circle(50, 50, 43).Cut().Circle(50, 71, 7.5f).Line(13, 50, 50, 50, 27));

    public static readonly Texture Help = Glyph(p => p
        .Arc(50, 67, 19, 13, -55, 175).Line(13, 61, 51.5f, 50, 43, 50, 37).Circle(50, 15, 8.5f));

    public static readonly Texture Warning = Glyph(p => p
        .Polygon(7, 50, 84, 12, 19, 88, 19).Cut().Line(11, 50, 64, 50, 44).Circle(50, 27, 6.5f));

    public static readonly Texture Trash = Glyph(p => p
        .Polygon(5, 26, 60, 31, 13, 69, 13, 74, 60).Line(10, 17, 76, 83, 76).Box(50, 82, 30, 20, 6)
        .Cut().Line(6.5f, 41, 53, 42, 23).Line(6.5f, 59, 53, 58, 23));

    public static readonly Texture Grid = Glyph(p => p
        .Box(50, 50, 80, 80, 11, rim: 8).Line(7, 38, 15, 38, 85).Line(7, 62, 15, 62, 85).Line(7, 15, 38, 85, 38).Line(7, 15, 62, 85, 62));

    public static readonly Texture Gear = Glyph(p =>
    {
        // Eight teeth, 45 degrees apart, reach 36 + 18 / 2 = 45 units from the centre, just inside
        // the canvas. Their inner ends lie under the disc of radius 34, and the hole is cut last
        // so that it goes through everything.
        for (var tooth = 0; tooth < 8; tooth++)
            p.Rays(50, 50, 28, 36, 18, tooth * 45);
        p.Circle(50, 50, 34).Cut().Circle(50, 50, 15);
    });

    public static readonly Texture Share = Glyph(p => p
        .Line(8, 73, 77, 25, 50, 73, 23).Circle(73, 77, 15).Circle(25, 50, 15).Circle(73, 23, 15));

    public static readonly Texture Pencil = Glyph(p => p
        .Polygon(3, 13, 13, 18, 36, 70, 88, 88, 70, 36, 18).Cut().Line(5, 54, 82, 82, 54));

    /// <summary>A glyph of one's own in the same manner, on a canvas of 100 by 100 units.</summary>
    public static Texture Glyph(Action<Painter> paint) => Painter.Paint(100, 100, paint, pixelsPerUnit: 1.28f);
}
