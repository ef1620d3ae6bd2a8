/*
 * Describes the desert world to its base class: the river, climate and geology go to the
 * constructor, and the overrides add the scenery. Model sets rock from the river bank out to the
 * horizon, then stones and plants on the ground between. Enliven adds the drifting balloons. Butte
 * is the shared building block for the larger rocks near and far.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Props;
using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Art.Worlds;

/// <summary>A golden afternoon in the desert: layered red rock, buttes, cacti and balloons.</summary>
internal sealed class Canyon(Site site)
    : World(site, new River(site) { Basin = 15, FarHalfWidth = 30 + site.Gap * 0.4f, Meander = 22, FarHeight = 0.6f }, Afternoon, Sandstone)
{
    private static readonly Climate Afternoon = new()
    {
        Zenith = Color.Hex(0x2F8FD8),
        LowSky = Color.Hex(0xBCDDEB),
        Horizon = Color.Hex(0xFFE6C6),
        Haze = Color.Hex(0xE9D3D6),
        Visibility = 270,
        Sun = new(0.58f, 0.5f, 0.34f),
        SunEuler = new(33, 40, 0),
        SkyLight = new(0.68f, 0.66f, 0.74f),
        GroundLight = new(0.6f, 0.5f, 0.58f),
        Cloud = Color.Hex(0xFFF8EA),
        CloudShade = Color.Hex(0xF3CDBA),
        DeepWater = Color.Hex(0x157F8C),
        Shallows = Color.Hex(0x5CC8B4),
    };

    private static readonly Geology Sandstone = new()
    {
        Turf = Shapes.Colors(0xE6A765, 0xF0C283),
        Strata = Shapes.Colors(0xC6664A, 0xD6804F, 0xBA5C46, 0xE3A272, 0xCE744C, 0xC06248, 0xDC9060),
        StratumHeight = 2.1f,
        Roughness = 1.1f,
        Ribs = 0.45f,
        Masonry = Color.Hex(0xE3CBA6),
        Paint = Color.Hex(0x2E8FA3),
        Railing = Color.Hex(0xE9E2D4),
        Road = Color.Hex(0x625A5E),
        Markings = Color.Hex(0xF7D35C),
        Verge = Color.Hex(0xF3D29E),
    };

    private static readonly Color[] Scrub = Shapes.Colors(0x8FA55A, 0xA9A85E, 0x7C9A62);

    protected override string RootName => "canyon";

    protected override int Clouds => 20;

    protected override void Model(Landscape land, Plants plants)
    {
        // Everything here draws from the land's one dice, so adding, dropping or reordering a draw
        // changes all the scenery after it.
        var dice = land.Dice;
        foreach (var bank in Site.Banks)
        {
            // Table lands step back from both shores, so that the river runs in a gorge.
            for (var z = dice.Range(48, 70); z < 330; z += dice.Range(55, 85))
            {
                // Rocks grow with distance to hold their own in the view. At z = 100 the radius is
                // 19, Ashore is given 27 to 45, and the height is 11 to 17.
                var radius = 12 + z * 0.07f;
                Butte(land, River.Ashore(bank, z, radius + dice.Range(8, 26)), radius, dice.Range(7, 13) + z * 0.04f);
            }
        }
        foreach (var spot in land.Scatter(17, (70, 340), 26))
            Butte(land, spot, dice.Range(11, 24), dice.Range(12, 20) + Site.DistanceFromGap(spot) * 0.06f);
        // Thin pillars, 9 to 20 high but at most 2.6 in radius. The base lies 0.5 below the
        // ground, so that no gap shows on a slope.
        foreach (var spot in land.Scatter(16, (30, 220), 6))
            land.Mesa(spot + Vector3.UnitY * dice.Range(9, 20), new Vector2(dice.Range(1.3f, 2.6f)), spot.Y - 0.5f, scree: 0.16f);
        foreach (var spot in land.Horizon(26, 400, 540))
            land.Mesa(spot with { Y = dice.Range(14, 40) }, new Vector2(dice.Range(18, 60), dice.Range(25, 50)), spot.Y, scree: 0.6f);

        land.ShoreStones(12);
        // The filter runs lazily, so its chance is rolled between the cactus sizes, and only for
        // buttresses below -3.5. The perches are added after it and all get a cactus.
        foreach (var spot in land.Buttresses().Where(spot => spot.Y < -3.5f && dice.Chance(0.6f)).Concat(land.Perches))
            plants.Cactus(spot, dice.Range(2.2f, 3.2f));
        // The filter follows the scattering, so spots with z of 0 or less are dropped and not
        // replaced.
        foreach (var spot in land.Scatter(26, (6, 110), 4, clearance: 11).Where(spot => spot.Z > 0))
            plants.Cactus(spot, dice.Range(3.5f, 6.5f));
        foreach (var spot in land.Scatter(70, (4, 110), 1, 0.3f, clearance: 7.3f))
            plants.Bush(spot, dice.Range(0.45f, 1), dice.Pick(Scrub));
        foreach (var spot in land.Scatter(46, (5, 110), 1.5f, 0.3f, clearance: 7.5f))
            land.Boulder(spot, dice.Range(0.5f, 1.6f));
    }

    protected override void Enliven(SceneObject elements, Random dice)
    {
        var luxuries = elements.AddLuxuries();
        for (var i = 0; i < 5; i++)
        {
            // Balloons stand at z = 120 to 340 in steps of 55, on alternate sides of the middle.
            // Their offset and height scale with z, which keeps the far ones spread out: at 120
            // the height is 15.4 to 20.2.
            var z = 120 + i * 55;
            var place = new Vector3(Site.Middle + (i % 2 * 2 - 1) * Hand * z * dice.Range(0.3f, 0.62f), 13 + z * dice.Range(0.02f, 0.06f), z);
            // The seed sets the first livery and i steps on from it, wrapping at the end of the
            // list.
            var livery = Balloon.Liveries[(Site.Seed + i) % Balloon.Liveries.Length];
            // Only the first two belong to the scene proper. The other three go under the
            // luxuries.
            AddDistant(i < 2 ? elements : luxuries, "Balloon", place, m => Balloon.Model(m, 5, livery))
                .With(new Floating { yDiff = dice.Range(2, 4), xParam = dice.Spread(1.4f), xParamDelta = 0.003f });
        }
    }

    // Sinks the foot 1.5 into the ground, and in 55 of 100 cases sets a smaller rock on top. For a
    // radius of 20 and a height of 15 that one is 4 to 9 in radius and 4.5 to 9 high, and its base
    // overlaps the lower top by 0.2 to close the joint.
    private static void Butte(Landscape land, Vector3 foot, float radius, float height)
    {
        var dice = land.Dice;
        var top = foot + Vector3.UnitY * height;
        land.Mesa(top, new Vector2(radius, radius * dice.Range(0.7f, 1.1f)), foot.Y - 1.5f, scree: 0.45f);
        if (dice.Chance(0.55f))
            land.Mesa(top + new Vector3(dice.Spread(radius * 0.35f), height * dice.Range(0.3f, 0.6f), 0),
                new Vector2(radius * dice.Range(0.2f, 0.45f)), top.Y - 0.2f, scree: 0.3f);
    }
}
