/*
 * Holds six games as data: texts, three scene colours and a method that draws the emblem. Building
 * the array only stores those methods as delegates; an emblem is drawn when a caller invokes Hero
 * with a Painter. Each method is one chain in which Ink sets the colours of the shapes after it,
 * up to the next Ink. Later shapes cover earlier ones, so the order of calls is part of the
 * picture. Heights grow upwards: the chick's legs run from 46 down to 39, its eyes sit at 69.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Tools.Pictures;

/// <summary>The publisher's other games, none of which exists.</summary>
internal static class InventedGames
{
    /// <summary>
    /// The first string becomes a file name and a folder name in PaintAll, so it must be valid in a
    /// path and unique, or one game's pictures overwrite another's.
    /// </summary>
    public static readonly InventedGame[] All =
    [
        new("puffhop", "云朵蹦蹦", "踩着云朵，越跳越高", Hex(0x2E9BF0), Hex(0xB5E6FF), Hex(0x7CC8F7), Chick),
        new("orbitkin", "星环小队", "绕过行星，飞向远方", Hex(0x1D1A57), Hex(0x6A45C2), Hex(0x3A2C8C), Rocket),
        new("finwhirl", "泡泡鱼湾", "潜入海底，寻找珍珠", Hex(0x2BD0D6), Hex(0x1279C4), Hex(0x0D5CA3), Fish),
        new("gemsprout", "晶石苗圃", "种下宝石，连成一片", Hex(0x55C86A), Hex(0xD3F29A), Hex(0x3BA556), Gem),
        new("dunewick", "沙丘快车", "翻过沙丘，冲向终点", Hex(0xFF7F50), Hex(0xFFDE8F), Hex(0xE39A3C), Buggy),
        new("moonkeep", "月光塔楼", "守住城堡，直到天亮", Hex(0x14284F), Hex(0x3F78B5), Hex(0x1B4A63), Tower),
    ];

    private static Color Hex(int rgb) => Color.Hex(rgb);

    /// <summary>
    /// The body circle spans heights 42 to 88 and comes after legs, wings and tuft, so it hides
    /// their inner ends.
    /// </summary>
    private static void Chick(Painter p) => p
        .Ink(Color.White, Hex(0xD9ECFB)).Circle(33, 22, 13).Circle(52, 23, 15).Circle(69, 21, 12).Box(50, 17, 78, 20, 10)
        .Ink(Palette.Orange).Line(3, 43, 46, 41, 39).Line(3, 56, 46, 58, 39)
        .Ink(Hex(0xFFB81F)).Line(9, 30, 62, 18, 73).Line(9, 70, 62, 82, 73).Line(4, 50, 86, 46, 93).Line(4, 51, 86, 56, 92)
        .Ink(Hex(0xFFEB70), Palette.Gold).Circle(50, 65, 23)
        .Ink(Hex(0xFF9E7A)).Circle(35, 61, 4).Circle(65, 61, 4)
        .Ink(Palette.Ink).Circle(41, 69, 3.4f).Circle(59, 69, 3.4f)
        .Ink(Color.White).Circle(42, 70.3f, 1.2f).Circle(60, 70.3f, 1.2f)
        .Ink(Hex(0xF2701D)).Polygon(1.5f, 45.5f, 63, 54.5f, 63, 50, 58);

    private static void Rocket(Painter p) => p
        .Ink(Hex(0xFFB36B), Hex(0xEF6A7A)).Circle(76, 23, 14)
        .Ink(Hex(0xFFE9B8)).Line(3, 56, 16, 96, 30)
        .Ink(Palette.Gold, Palette.Orange).Polygon(3, 25, 42, 38, 29, 13, 17)
        .Ink(Hex(0xFFF6C4)).Polygon(1.5f, 28, 39, 35, 32, 22, 26)
        .Ink(Palette.Red).Polygon(2, 38, 65, 17, 58, 14, 47, 33, 48).Polygon(2, 61, 42, 54, 21, 43, 18, 44, 37)
        .Ink(Color.White, Hex(0xC9D6EC)).Line(27, 42, 46, 60, 64)
        .Ink(Palette.Red).Polygon(3, 56, 77, 73, 60, 80, 72, 82, 86, 68, 84)
        .Ink(Palette.Ink).Circle(52, 56, 8.5f)
        .Ink(Palette.Sky, Palette.Blue).Circle(52, 56, 6)
        .Ink(Hex(0xFFF6C4)).Star(20, 82, 7, 2.4f, 0.5f, points: 4).Star(88, 52, 4.5f, 1.6f, 0.4f, points: 4);

    /// <summary>
    /// The tail's tip at 28 lies under the body, whose left edge is 54 - 33 = 21, so no gap shows.
    /// </summary>
    private static void Fish(Painter p) => p
        .Ink(Hex(0xFF8A2B), Hex(0xEF5F22)).Polygon(4, 28, 44, 10, 61, 14, 44, 10, 27).Polygon(4, 38, 62, 46, 74, 62, 64)
        .Polygon(3, 44, 26, 46, 16, 58, 25)
        .Ink(Hex(0xFFD23F), Hex(0xFF9A26)).Ellipse(54, 44, 33, 24)
        .Ink(Hex(0xF2701D)).Arc(54, 44, 17, 3, 150, 210).Arc(62, 44, 17, 3, 140, 220).Arc(77, 40, 7, 2, 215, 290)
        .Ink(Color.White).Circle(69, 51, 8)
        .Ink(Palette.Ink).Circle(71, 51, 4.4f)
        .Ink(Color.White).Circle(72.5f, 53, 1.5f).Ring(84, 72, 4, 1.8f).Ring(75, 85, 6, 1.8f).Ring(90, 88, 2.6f, 1.5f);

    /// <summary>
    /// The facets share corners and must meet exactly: (39, 68) occurs in five of them, so move it
    /// in all five. The darker shape beneath shows as a rim.
    /// </summary>
    private static void Gem(Painter p) => p
        .Ink(Hex(0x1F7A3D)).Line(5, 50, 8, 50, 38).Polygon(4, 48, 14, 30, 16, 20, 31, 38, 29).Polygon(4, 52, 14, 70, 16, 80, 31, 62, 29)
        .Ink(Hex(0xB52A78)).Polygon(3, 50, 34, 19, 68, 33, 87, 67, 87, 81, 68)
        .Ink(Hex(0xFF6FB5)).Polygon(0, 50, 35, 20, 68, 39, 68).Polygon(0, 50, 86, 39, 68, 61, 68)
        .Ink(Hex(0xF2479B)).Polygon(0, 50, 35, 39, 68, 61, 68).Polygon(0, 66.5f, 86, 61, 68, 80, 68)
        .Ink(Hex(0xFFC2E0)).Polygon(0, 33.5f, 86, 50, 86, 39, 68)
        .Ink(Hex(0xFF97CB)).Polygon(0, 20, 68, 33.5f, 86, 39, 68).Polygon(0, 50, 86, 66.5f, 86, 61, 68)
        .Ink(Color.White).Star(78, 85, 10, 3, 0.5f, points: 4).Star(17, 48, 6, 2, 0.5f, points: 4);

    /// <summary>
    /// Each wheel is a dark disc with a gold ring on the same centre; move both together.
    /// </summary>
    private static void Buggy(Painter p) => p
        .Ink(Hex(0xFFF6C4)).Circle(78, 80, 12).Circle(12, 22, 7).Circle(6, 32, 4)
        .Ink(Palette.Ink).Line(4, 29, 48, 33, 69, 55, 72, 68, 55).Line(1.6f, 20, 46, 14, 78)
        .Ink(Palette.Red).Polygon(1, 15, 79, 16.5f, 69, 28, 76)
        .Ink(Color.White).Circle(45, 58, 8)
        .Ink(Palette.Ink).Box(49, 58.5f, 9, 5, 2.5f)
        .Ink(Hex(0x45B0FF), Hex(0x1F72D0)).Polygon(4, 18, 32, 17, 45, 66, 52, 87, 48, 88, 41)
        .Ink(Color.White).Line(3, 20, 42, 64, 48)
        .Ink(Palette.Ink).Circle(31, 27, 14).Circle(73, 33, 13)
        .Ink(Palette.Gold).Ring(31, 27, 4.5f, 4).Ring(73, 33, 4, 4);

    /// <summary>
    /// Box takes its centre first: the wall at 50, 76 wide, runs from 12 to 88, flush with the
    /// outer battlements. The door's second box squares off the rounded lower corners of the first.
    /// </summary>
    private static void Tower(Painter p) => p
        .Ink(Hex(0xFFF6C4), Hex(0xFFDF70)).Circle(69, 69, 23)
        .Ink(Hex(0x9FB2D1), Hex(0x687FA8)).Box(50, 21, 76, 26, 2).Box(17, 36, 10, 10, 1.5f).Box(83, 36, 10, 10, 1.5f).Box(68, 36, 9, 10, 1.5f)
        .Ink(Hex(0xE9EFFA), Hex(0xA5B6D4)).Box(44, 35, 30, 54, 2)
        .Ink(Palette.Ink).Line(1.6f, 44, 82, 44, 95).Box(44, 17, 14, 18, 7).Box(44, 12, 14, 8)
        .Ink(Hex(0xF5715F), Hex(0xCF3F44)).Polygon(2, 25, 61, 44, 84, 63, 61).Polygon(0.6f, 44, 95, 44, 89, 33, 92)
        .Ink(Palette.Gold, Palette.Orange).Box(44, 45, 9, 14, 4.5f)
        .Ink(Hex(0xFFF6C4)).Star(15, 76, 6, 2, 0.4f, points: 4);
}
