/*
 * Builds a mountain pass at dawn from the river, climate and geology that it hands to the base
 * World. Model raises the volcano, then summits along the banks and off to the sides, and gathers
 * the spots they return into one list. Firs are later planted from that list, so the summits must
 * come first. Enliven adds what the volcano builds to the scene's elements.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Props;
using Keltrava.Game.Art.Worlds.Terrain;

namespace Keltrava.Game.Art.Worlds;

/// <summary>Dawn on a high pass: snowy peaks in rose light, a slate gorge, larches and a smoking volcano.</summary>
internal sealed class Mountains(Site site)
    : World(site, new River(site) { Basin = 8, FarHalfWidth = 40, Meander = 24, FarHeight = 0.2f }, Dawn, Slate)
{
    private static readonly Climate Dawn = new()
    {
        Zenith = Color.Hex(0x5569C4),
        LowSky = Color.Hex(0xE3B4D2),
        Horizon = Color.Hex(0xFFD9B4),
        Haze = Color.Hex(0xC6BDE2),
        Visibility = 460,
        Sun = new(0.64f, 0.48f, 0.34f),
        SunEuler = new(28, 50, 0),
        SkyLight = new(0.62f, 0.68f, 0.82f),
        GroundLight = new(0.44f, 0.5f, 0.66f),
        Cloud = Color.Hex(0xFFEBDD),
        CloudShade = Color.Hex(0xCDA9D6),
        DeepWater = Color.Hex(0x134E86),
        Shallows = Color.Hex(0x4F9CCB),
    };

    private static readonly Geology Slate = new()
    {
        Turf = Shapes.Colors(0x6FA256, 0xA5B65E),
        Strata = Shapes.Colors(0x9698A6, 0x878B9E, 0xA3A3AE, 0x8D90A0),
        StratumHeight = 3.2f,
        Roughness = 1.35f,
        Masonry = Color.Hex(0xCAC4C4),
        Paint = Color.Hex(0xF2EEE6),
        Railing = Color.Hex(0xD9DCE2),
        Verge = Color.Hex(0xB8B0A4),
    };

    // The second green is listed twice and so comes up two times in five, the gold once. Flank
    // uses index 1 as the colour at a mountain's foot.
    private static readonly Color[] Conifers = Shapes.Colors(0x265F50, 0x2F6E52, 0x22564F, 0x2F6E52, 0xD9982F);
    private static readonly Color Snow = Color.Hex(0xFBFAFF);

    protected override string RootName => "mountains";

    // Each access makes a new Volcano. Model and Enliven get matching ones because the arguments
    // rest on the site and Hand, not on a draw.
    private Volcano Volcano => new(new Vector3(Site.Middle + Hand * 112, Site.WaterLevel - 1, 350), 40 - Site.WaterLevel, Site.Seed);

    protected override void Model(Landscape land, Plants plants)
    {
        var dice = land.Dice;
        Volcano.Model(land);
        List<Vector3> slopes = [];
        foreach (var bank in Site.Banks)
        {
            // Starts and steps allow two or three summits on a bank.
            for (var z = dice.Range(75, 95); z < 250; z += dice.Range(60, 80))
            {
                var radius = 30 + z * 0.14f;
                // On the volcano's side summits stand farther back as z grows, which keeps it in
                // view: at z = 100 the radius is 44 and the foot 81.6 ashore, against 43.6 on the
                // other bank.
                var foot = River.Ashore(bank, z, radius * 0.9f + (bank.Side == Hand ? z * 0.42f : 4)) with { Y = Site.WaterLevel };
                // Subtracting the foot's negative y makes up for its depth, so at z = 100 the top
                // is 21 to 28 above the road.
                slopes.AddRange(Summit(land, foot, radius, dice.Range(12, 19) + z * 0.09f - foot.Y, snowLine: 0.66f));
            }
        }
        // Keeps spots more than 45 degrees to the side, leaving the view ahead open.
        foreach (var spot in land.Scatter(13, (110, 260), 62).Where(spot => MathF.Abs(spot.X - Site.Middle) > spot.Z))
            slopes.AddRange(Summit(land, spot - Vector3.UnitY * 6, 62, dice.Range(45, 70), snowLine: 0.62f));
        foreach (var spot in land.Horizon(24, 450, 580))
            land.Massif(spot, dice.Range(100, 125), dice.Range(44, 82) - spot.Y, Flank(snowLine: 0.55f));

        land.ShoreStones(14);
        // The cap holds tips at least 0.5 below the road: a foot at -5 allows 4.5.
        foreach (var spot in land.Buttresses().Where(spot => spot.Y < -4))
            plants.Fir(spot, MathF.Min(-spot.Y - 0.5f, dice.Range(4, 6)), dice.Pick(Conifers));
        foreach (var spot in slopes.Where(spot => spot.Y < 10).Concat(land.Perches).Concat(land.Scatter(330, (8, 230), 2.2f, 0.6f)))
            plants.Fir(spot, dice.Range(6, 11), dice.Pick(Conifers));
        foreach (var spot in land.Scatter(50, (5, 90), 1.5f, 0.3f, clearance: 7.5f))
            land.Boulder(spot, dice.Range(0.5f, spot.Z > 12 ? 2.6f : 1.1f));
    }

    protected override void Enliven(SceneObject elements, Random dice) => elements.With(Volcano.Build());

    private static List<Vector3> Summit(Landscape land, Vector3 foot, float radius, float height, float snowLine) => land.Mountain(
        new Peak(foot, radius, height, land.Dice.Next()) { Rings = 6, Sides = 12, Sharpness = 1.15f },
        Flank(snowLine));

    // Below the snow line green blends to grey, halfway at a share of 1/6 and fully at 1/3.
    private static Func<float,
    Color> Flank(float snowLine) => share => share > snowLine ? Snow : Color.Lerp(Conifers[1], Color.Hex(0x6F6C8C), share * 3);
}
