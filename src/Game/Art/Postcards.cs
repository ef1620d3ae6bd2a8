/*
 * Paints five landscapes when the class is initialised and cuts sprites from them on request. Each
 * scene method works from back to front: sky, distant land, water, banks, then the bridge and what
 * stands before it. The private extension methods return the painter so that they can be chained,
 * and an ink stays in force until the next one is set. Banks, Truss and Car all measure from Deck,
 * so the bridge, its ends and its traffic move together.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Game.Art;

/// <summary>A painted view of each world with a bridge in it, 240 by 300 units.</summary>
public static class Postcards
{
    /// <summary>
    /// The height of the road's centre line; the bridge spans x = 40 to x = 200.
    /// </summary>
    private const float Deck = 104;

    /// <summary>
    /// Stage n is entry n - 1, so this order must stay that of the stages.
    /// </summary>
    private static readonly Texture[] All = [Paint(City), Paint(Waterfall), Paint(Canyon), Paint(Mountains), Paint(Winter)];

    /// <summary>The picture with rounded corners, cropped at the top and bottom or at the sides to fill a size.</summary>
    public static SceneObject Picture(string name, int stage, float width, float height)
    {
        // Stages count from 1 to 5; another number throws.
        var texture = All[stage - 1];
        // Dividing by the larger ratio makes one side exactly 1 and the other the part that fits.
        // A size of 240 by 150 gives 1 by 0.5, so the uv runs from 0.25 to 0.75 in height, the
        // middle half of the picture.
        var shown = new Vector2(width, height) / texture.Size;
        shown /= MathF.Max(shown.X, shown.Y);
        var uv = Rect.Between((Vector2.One - shown) / 2, (Vector2.One + shown) / 2);
        return new SceneObject(name, new Sprite { Texture = texture, Uv = uv, Size = new Vector2(width, height), CornerRadius = 18 });
    }

    private static Texture Paint(Action<Painter> scene) => Painter.Paint(240, 300, scene, pixelsPerUnit: 1.75f);

    private static void City(Painter p)
    {
        p.Sky(0x4FA9EE, 0xD9F1FF).Ink(0xFFF6CF).Circle(196, 252, 20).Cloud(58, 256, 1);
        // The heights of the pale skyline. Each box is centred at half its height, so that it
        // stands on y = 0.
        float[] far = [178, 206, 170, 222, 188, 168, 210, 182];
        for (var i = 0; i < far.Length; i++)
            p.Ink(0xA8CBE8, 0xCFE6F7).Box(14 + i * 31, far[i] / 2, 27, far[i]);
        p.Tower(22, 38, 214, 0x5F87B3).Tower(64, 32, 176, 0xE2A377).Tower(116, 36, 236, 0x7BA6CF)
            .Tower(166, 32, 168, 0xEFD9B4).Tower(214, 42, 200, 0x6C7FA8);
        // The green strip and the water hide the feet of the towers.
        p.Ink(0x6DBE5B).Box(120, 76, 250, 14).Water(72, 0x56B8E8, 0x2378BE);
        p.Banks(0xC9CFD6, 0x8792A0, 0xE9EDF1).Truss(0xE8503F).Car(104, 0xFFC928);
    }

    private static void Waterfall(Painter p)
    {
        p.Sky(0x62C3E6, 0xE9FBEF).Cloud(176, 266, 0.9f);
        p.Ink(0x9AD3A6, 0x7CC08F).Ellipse(60, 200, 100, 52).Ellipse(200, 196, 90, 44);
        p.Ink(0x7F9690, 0x4F6A69).Polygon(4, -5, 0, -5, 214, 60, 220, 96, 210, 146, 210, 190, 218, 245, 208, 245, 0);
        p.Ink(0x5DB85A, 0x449C4A).Line(14, -5, 214, 60, 220, 90, 212).Line(14, 152, 212, 190, 218, 245, 208);
        p.Pine(22, 218, 46, 0x2C8150).Pine(56, 222, 36, 0x37955A).Pine(184, 220, 40, 0x37955A).Pine(220, 214, 52, 0x2C8150);
        // The fall reaches down to y = 54, below the water's level of 64. The water is painted
        // over its foot, and the foam then hides the seam.
        p.Ink(0x8FDCF7, 0xF0FCFF).Box(121, 136, 58, 164, 8);
        p.Ink(0xFFFFFF).Line(3, 102, 206, 102, 160).Line(3, 118, 190, 118, 120).Line(3, 132, 210, 132, 176).Line(3, 141, 168, 141, 110);
        p.Water(64, 0x4CCBD6, 0x1C8CA8).Ink(0xFFFFFF).Circle(92, 62, 11).Circle(110, 65, 15).Circle(133, 64, 14).Circle(151, 61, 10);
        p.Banks(0x8C7156, 0x56463A, 0x6CCB57).Truss(0xF2B25C).Car(132, 0xE8503F);
    }

    private static void Canyon(Painter p)
    {
        p.Sky(0xF08A5B, 0xFFEFB0).Ink(0xFFF8D8).Circle(124, 204, 36);
        // The far rock comes after the sun and covers its lower edge.
        p.Ink(0xF0A877, 0xF6C590).Polygon(2, 60, 0, 84, 160, 92, 186, 112, 186, 120, 156, 160, 150, 168, 172, 190, 172, 200, 0);
        p.Ink(0xCC623C, 0xE39A63).Polygon(3, -5, 0, -5, 232, 38, 236, 46, 180, 66, 166, 92, 0)
            .Polygon(3, 150, 0, 178, 150, 192, 160, 198, 214, 245, 218, 245, 0);
        p.Ink(Color.Hex(0x8E3A25, 0.25f)).Line(5, 0, 210, 40, 212).Line(4, 0, 160, 64, 158).Line(5, 198, 192, 245, 194).Line(4, 180, 142, 245, 144);
        p.Water(42, 0x58C2C0, 0x2A8C9C).Banks(0xB9512F, 0x7A3222, 0xF3BE78);
        // The cactus stands on the right bank, so it has to follow Banks.
        p.Ink(0x3F8F4F).Line(7, 220, 110, 220, 148).Line(5, 208, 138, 208, 126, 220, 123).Line(5, 231, 142, 231, 131, 220, 128);
        p.Truss(0x3C5573).Car(96, 0x2B95E9);
    }

    private static void Mountains(Painter p)
    {
        // The two pale peaks come first, so the darker and higher one stands in front of them.
        p.Sky(0x3F7FD9, 0xDCEEFF).Cloud(44, 262, 0.8f).Peak(34, 222, 0x93A9CE).Peak(214, 232, 0x93A9CE).Peak(126, 266, 0x6A80AC);
        p.Ink(0x5FA578, 0x3F8562).Ellipse(30, 70, 110, 66).Ellipse(220, 66, 110, 62);
        p.Water(58, 0x6CB9EC, 0x2B6DB8).Banks(0x8890A0, 0x4F586B, 0x7CC467);
        p.Pine(14, 108, 62, 0x1F6B4A).Pine(228, 108, 70, 0x1F6B4A).Truss(0xFA9620).Car(140, 0xFFFFFF);
    }

    private static void Winter(Painter p)
    {
        p.Sky(0x17275C, 0x6E8FD0).Ink(0xFFF6D6).Circle(184, 246, 22).Peak(56, 216, 0x5670AE).Peak(190, 190, 0x5670AE);
        p.Ink(0xDDE9FA, 0xA9C1E8).Ellipse(40, 70, 120, 60).Ellipse(220, 66, 110, 58);
        p.Water(56, 0x7FB4E6, 0x3563AC).Banks(0x7D8FB8, 0x47568A, 0xFFFFFF);
        // The star sits at the tip of the right pine, 108 + 74 = 182. The last ink, white, is for
        // the flakes.
        p.Pine(16, 108, 66, 0x1F6B5A).Pine(226, 108, 74, 0x1F6B5A).Ink(Palette.Gold).Star(226, 184, 8, 4).Truss(0xE8503F).Ink(0xFFFFFF);
        // A fixed seed paints the same snow each time. The flakes come last, so they also fall in
        // front of the bridge.
        var random = new Random(5);
        for (var flake = 0; flake < 46; flake++)
            p.Circle(random.Next(240), random.Next(40, 300), 1 + random.NextSingle() * 1.4f);
    }

    /// <summary>
    /// Takes plain hex numbers, where Painter's own Ink takes colours. Without a bottom colour both
    /// ends are the same and the ink is flat.
    /// </summary>
    private static Painter Ink(this Painter p, int top, int? bottom = null) => p.Ink(Color.Hex(top), Color.Hex(bottom ?? top));

    /// <summary>
    /// The plain box ends at y = 125 and the gradient starts at 115 with the same horizon colour,
    /// so the overlap shows no seam.
    /// </summary>
    private static Painter Sky(this Painter p, int zenith, int horizon) =>
        p.Ink(horizon).Box(120, 60, 250, 130).Ink(zenith, horizon).Box(120, 210, 250, 190);

    private static Painter Cloud(this Painter p, float x, float y, float size) =>
        p.Ink(0xFFFFFF).Box(x, y, 68 * size, 16 * size, 8 * size)
            .Circle(x - 10 * size, y + 8 * size, 13 * size).Circle(x + 10 * size, y + 6 * size, 10 * size);

    /// <summary>
    /// The box runs from -4 up to exactly the level. The ripples have fixed heights up to 32, so
    /// the level must stay above that.
    /// </summary>
    private static Painter Water(this Painter p, float level, int top, int bottom) => p
        .Ink(top, bottom).Box(120, level / 2 - 2, 250, level + 4)
        .Ink(Color.White.WithAlpha(0.45f)).Line(2.5f, 78, 32, 112, 32).Line(2.5f, 132, 22, 164, 22).Line(2.5f, 96, 12, 122, 12);

    private static Painter Banks(this Painter p, int top, int bottom, int turf) => p
        .Ink(top, bottom).Polygon(2, -5, -5, -5, Deck, 40, Deck, 44, 66, 38, 48, 54, -5)
        .Polygon(2, 245, -5, 245, Deck, 200, Deck, 195, 72, 202, 44, 186, -5)
        .Ink(turf).Line(9, -5, Deck, 39, Deck).Line(9, 201, Deck, 245, Deck);

    private static Painter Truss(this Painter p, int color)
    {
        const float top = Deck + 38;
        // The zigzag and the joints below must agree: even joints lie on the deck and odd ones on
        // top, so joint 3 is at x = 100, y = 142.
        p.Ink(color).Line(4.5f, 40, Deck, 60, top, 80, Deck, 100, top, 120, Deck, 140, top, 160, Deck, 180, top, 200, Deck)
            .Line(4.5f, 60, top, 180, top);
        p.Ink(Palette.Ink).Line(6, 38, Deck, 202, Deck).Ink(0xFFFFFF);
        for (var joint = 0; joint <= 8; joint++)
            p.Circle(40 + joint * 20, joint % 2 == 0 ? Deck : top, 2.4f);
        return p;
    }

    /// <summary>
    /// The wheels touch the road's surface: their centres are 8 above Deck with a radius of 5, and
    /// the road's line is 6 thick, so both meet at Deck + 3.
    /// </summary>
    private static Painter Car(this Painter p, float x, int color) => p
        .Ink(color).Box(x, Deck + 13, 42, 11, 4).Polygon(2, x - 14, Deck + 18, x - 10, Deck + 26, x + 4, Deck + 26, x + 11, Deck + 18)
        .Ink(0xCDEEFF).Polygon(0, x - 11, Deck + 19, x - 8, Deck + 25, x + 3, Deck + 25, x + 9, Deck + 19)
        .Ink(Palette.Ink).Circle(x - 12, Deck + 8, 5).Circle(x + 12, Deck + 8, 5);

    private static Painter Tower(this Painter p, float x, float width, float height, int color)
    {
        p.Ink(color).Box(x, height / 2, width, height, 2).Ink(Color.White.WithAlpha(0.5f));
        // Two columns of windows run down from the roof. For a height of 176 the rows go from 163
        // to 88, whose lower edge of 84.5 clears City's green strip, which ends at 83.
        for (var y = height - 13; y > 84; y -= 15)
            p.Box(x - width / 5, y, width / 5, 7).Box(x + width / 5, y, width / 5, 7);
        return p;
    }

    private static Painter Pine(this Painter p, float x, float y, float height, int color)
    {
        p.Ink(color);
        for (var tier = 0; tier < 3; tier++)
        {
            // Three overlapping tiers, each half the height tall and narrower than the last. At a
            // height of 40 they start at 0, 10 and 20, so the last one's tip is at 40.
            var (foot, half) = (y + height * tier / 4, height * (0.28f - tier * 0.05f));
            p.Polygon(1, x - half, foot, x, foot + height / 2, x + half, foot);
        }
        return p;
    }

    /// <summary>
    /// The snow is measured from the summit and fits a peak of any height, because the slope is
    /// always 0.7: 44 below the summit the side is 30.8 away, and the snow's corner is at 31.
    /// </summary>
    private static Painter Peak(this Painter p, float x, float y, int color) => p
        .Ink(color, 0xB9CFEA).Polygon(2, x - y * 0.7f, 0, x, y, x + y * 0.7f, 0)
        .Ink(0xFFFFFF).Polygon(2, x, y, x + 31, y - 44, x + 15, y - 37, x + 4, y - 52, x - 11, y - 38, x - 33, y - 47)
        .Ink(Palette.Ink.WithAlpha(0.16f)).Polygon(0, x, y + 2, x + y * 0.7f + 2, 0, x + 30, 0, x + 4, y - 52);
}
