/*
 * Fits the forest lagoon to one level, in two passes that the base class starts separately. Model
 * adds the still land, and runs only when a mesh of it is first needed; Enliven adds the moving
 * water and the mill wheel at once, with dice of its own. Neither pass can rely on the other
 * having run, so both take their places from AllFalls, MillPlace and Hand, which depend on the
 * site alone. The river has no meander, so its middle stays at Site.Middle, from which these
 * places are measured.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Props;
using Keltrava.Game.Art.Worlds.Terrain;

namespace Keltrava.Game.Art.Worlds;

/// <summary>A fresh morning in the forest: a green lagoon under a mossy scarp, with falls and a watermill.</summary>
internal sealed class Waterfall(Site site)
    : World(site, new River(site) { Basin = 20, FarHalfWidth = 62, Meander = 0, FarHeight = 0.5f }, Morning, Moss)
{
    private const float ScarpZ = 135;

    private static readonly Climate Morning = new()
    {
        Zenith = Color.Hex(0x3BA0DC),
        LowSky = Color.Hex(0xAEE3EE),
        Horizon = Color.Hex(0xF1F8E0),
        Haze = Color.Hex(0xBCE2E6),
        Visibility = 235,
        Sun = new(0.54f, 0.5f, 0.34f),
        SkyLight = new(0.66f, 0.71f, 0.78f),
        GroundLight = new(0.54f, 0.6f, 0.74f),
        Cloud = Color.White,
        CloudShade = Color.Hex(0xC4E2EC),
        DeepWater = Color.Hex(0x0E8696),
        Shallows = Color.Hex(0x55D6C4),
    };

    private static readonly Geology Moss = new()
    {
        Turf = Shapes.Colors(0x5FA83C, 0x8CC54A),
        Strata = Shapes.Colors(0xC4B09C, 0xB0A29A, 0xCDBAA4, 0xA8A593, 0xBAA898),
        Masonry = Color.Hex(0xC4BFAE),
        Paint = Color.Hex(0xF4EEDC),
        Railing = Color.Hex(0xA9794A),
        Verge = Color.Hex(0xC9B884),
    };

    private static readonly Color[] Leaves = Shapes.Colors(0x62B23E, 0x83C442, 0x4A9F45, 0xA9CE48, 0x62B23E, 0xE3B93C);
    private static readonly Color[] Needles = Shapes.Colors(0x26744A, 0x2F8550, 0x236B52);
    private static readonly Color[] Blossom = Shapes.Colors(0x4A9F45, 0x6DB840, 0x4A9F45, 0xF3A3BC, 0xF6E27A);

    protected override string RootName => "waterfall";

    // Made anew at each reading, so it must stay free of dice: Scarp builds the ledges and Enliven
    // the water from separate readings. With Middle 0, a gap of 20 and Hand 1, the wide falls
    // stand at x = 19 and the narrow ones at x = -11.
    private Falls[] AllFalls =>
    [
        new(new Vector3(Site.Middle + Hand * (Site.Gap / 2 + 9), 12, ScarpZ - 6), 17, Site.WaterLevel),
        new(new Vector3(Site.Middle - Hand * (Site.Gap / 2 + 1), 6, ScarpZ - 12), 7, Site.WaterLevel),
    ];

    private Vector3 MillPlace => new(Site.Middle - Hand * (Site.Gap / 2 + 9), Site.WaterLevel, 58);

    protected override void Model(Landscape land, Plants plants)
    {
        var dice = land.Dice;
        Scarp(land, plants);
        Watermill.ModelHouse(land, MillPlace, Hand);
        land.ShoreStones(14, Moss.Turf[0]);
        foreach (var spot in land.Buttresses().Concat(land.Perches))
        {
            plants.Bush(spot, dice.Range(0.8f, 1.3f), dice.Pick(Leaves));
            plants.Bush(spot + Vector3.UnitX * dice.Side() * 1.3f, 0.6f, dice.Pick(Blossom));
        }

        // The chance thins out only the hill spots, not the scattered ones. The filter runs as the
        // loop asks for spots, so its draws alternate with those in Tree; turning it into a list
        // first would change the forest.
        foreach (var spot in land.Hills(12, (50, 200), 28, 11).Where(_ => dice.Chance(0.3f)).Concat(land.Scatter(280, (8, 170), 2.6f, 0.45f)))
            Tree(plants, dice, spot);
        foreach (var spot in land.Scatter(46, (4, 45), 1, clearance: 7.3f))
            plants.Bush(spot, dice.Range(0.5f, 1.2f), dice.Pick(Blossom));
        foreach (var spot in land.Horizon(18, 330, 400))
            land.Mountain(new Peak(spot, 105, dice.Range(36, 54), dice.Next()) { Sharpness = 0.75f, Rings = 4, Ruggedness = 0.6f },
                share => Color.Lerp(Needles[1], Leaves[0], share));
        foreach (var spot in land.Horizon(13, 520, 580))
            land.Mountain(new Peak(spot, 150, dice.Range(62, 88), dice.Next()) { Rings = 4, Sharpness = 1 }, _ => Color.Hex(0x4F8C8C));
    }

    protected override void Enliven(SceneObject elements, Random dice)
    {
        foreach (var falls in AllFalls)
            elements.With(falls.Build(Color.Lerp(Climate.Shallows, Color.White, 0.45f)));
        elements.With(Watermill.BuildWheel(MillPlace, Hand));
    }

    private static void Tree(Plants plants, Random dice, Vector3 spot)
    {
        if (dice.Chance(0.5f))
            plants.Fir(spot, dice.Range(7, 12), dice.Pick(Needles));
        else
            plants.Broadleaf(spot, dice.Range(5.5f, 9), dice.Pick(Leaves));
    }

    /// <summary>The wooded wall across the valley, with a ledge for each of the falls.</summary>
    private void Scarp(Landscape land, Plants plants)
    {
        var dice = land.Dice;
        foreach (var falls in AllFalls)
        {
            // The ledge's top lies 0.3 below the lip, and its front edge 3 behind it (19 - 16).
            land.Mesa(falls.Lip + new Vector3(0, -0.3f, 19), new Vector2(falls.Width * 0.75f + 3, 16), Site.WaterLevel);
            // These frame the falls: with the centre 9 beyond the water's side and a radius of
            // 7.5, a gap of 1.5 stays open.
            foreach (var side in (int[])[-1, 1])
                Bluff(falls.Lip + new Vector3(side * (falls.Width / 2 + 9), dice.Range(1, 3.5f), 11), new Vector2(7.5f, 12), 5);
            // The water level is below 0, so a share of it lies between water and road: at -10 the
            // tops come out between -7 and -4, as low steps in front of the lip.
            foreach (var side in (int[])[-1, 1])
                Bluff(new Vector3(falls.Lip.X + side * (falls.Width / 2 + 9), Site.WaterLevel * dice.Range(0.4f, 0.7f), falls.Lip.Z - 9),
                    new Vector2(6, 6), 4);
        }
        // Thirteen bluffs, 42 wide and 31 apart, overlap into one wall. The square of x bends its
        // ends towards the viewer, by about 55 at x = -190, and they rise by up to 7.6.
        for (var x = -190f; x <= 190; x += 31)
            Bluff(new Vector3(Site.Middle + x, dice.Range(6, 13) + MathF.Abs(x) * 0.04f, ScarpZ + 34 + dice.Spread(5) - x * x / 650),
                new Vector2(21, 19), 11);

        void Bluff(Vector3 top, Vector2 radii, int trees)
        {
            land.Mesa(top, radii, Site.WaterLevel);
            // The factor 0.7 keeps the trees on the top: even at the limit of both draws, 0.7² +
            // 0.7² = 0.98 is still inside the ellipse. The range in z favours the front, which is
            // in view.
            for (var i = 0; i < trees; i++)
                Tree(plants, dice, top + new Vector3(dice.Spread(radii.X), 0, dice.Range(-radii.Y, radii.Y * 0.2f)) * 0.7f);
        }
    }
}
