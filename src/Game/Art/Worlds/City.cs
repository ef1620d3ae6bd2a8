/*
 * Builds a harbour town and sets boats riding on its river. The constructor hands the base World a
 * river shape, a climate and a geology. Model then adds the still scenery, first along both banks,
 * then the viaduct, scattered towers and trees, skyline and horizon hills. Its helpers share the
 * one land.Dice, so adding, dropping or reordering a draw changes what is drawn after it. Enliven
 * adds the boats from the Random that it is given. Heights count from the road at y = 0, with the
 * water at Site.WaterLevel.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Props;
using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Core.Water;

namespace Keltrava.Game.Art.Worlds;

/// <summary>Noon over a harbour town: stone quays, gabled houses, boats, and a skyline down the river.</summary>
internal sealed class City(Site site)
    : World(site, new River(site) { IsEmbanked = true, Basin = 17, FarHalfWidth = 52, Meander = 14, FarHeight = 0.55f }, Noon, Quays)
{
    // SunEuler keeps its default. Baked facets turned straight at the sun get a red light of at
    // least 0.64 + 0.5 = 1.14, brighter than their own colour.
    private static readonly Climate Noon = new()
    {
        Zenith = Color.Hex(0x2F86E0),
        LowSky = Color.Hex(0x9ED3F7),
        Horizon = Color.Hex(0xE4F3F8),
        Haze = Color.Hex(0xBFDDF2),
        Visibility = 430,
        Sun = new(0.5f, 0.45f, 0.35f),
        SkyLight = new(0.68f, 0.72f, 0.8f),
        GroundLight = new(0.64f, 0.63f, 0.72f),
        Cloud = Color.White,
        CloudShade = Color.Hex(0xC3DAF2),
        DeepWater = Color.Hex(0x1577B5),
        Shallows = Color.Hex(0x4FC0DC),
    };

    // Three strata of 1.2 repeat every 3.6: y = -1 falls in layer -1, which wraps round to the
    // third colour.
    private static readonly Geology Quays = new()
    {
        Turf = Shapes.Colors(0xCFC6B6, 0xD8D0C0),
        Strata = Shapes.Colors(0xE0CDAE, 0xD3BD9E, 0xE8D8BC),
        StratumHeight = 1.2f,
        Roughness = 0,
        Hinterland = Color.Hex(0x8FC063),
        Masonry = Color.Hex(0xD9CDB8),
        Paint = Color.Hex(0x2C8C88),
        Railing = Color.Hex(0x2F7F7D),
        Verge = Color.Hex(0xE9E3D6),
    };

    private static readonly Color[] Plaster = Shapes.Colors(0xF4D58D, 0xF0A68A, 0xFAF0DC, 0xA9D3CF, 0xE58C78, 0xB9CBE8, 0xF7E3B5);
    private static readonly Color[] Tiles = Shapes.Colors(0xC8573F, 0xB84A3C, 0x5D6B80, 0xD9744A);
    private static readonly Color[] Cladding = Shapes.Colors(0xF2F2EE, 0x8FB4D6, 0xD9CDBB, 0x6E93BC, 0xC9D8E4, 0xE0B9A0);
    // Repeats weight the draw: the first two greens come up two times in six, the pink once. Model
    // also takes index 2 for the horizon hills, so the order matters.
    private static readonly Color[] Limes = Shapes.Colors(0x6DB84C, 0x84C451, 0x57A850, 0x6DB84C, 0x84C451, 0xF7BDCB);
    private static readonly Color[] Hulls = Shapes.Colors(0xE04E3E, 0xF5B82E, 0x2A9D8F, 0xF07C35);
    private static readonly Color Glass = Color.Hex(0x55799C);

    protected override string RootName => "cityBlender";

    protected override void Model(Landscape land, Plants plants)
    {
        foreach (var bank in Site.Banks)
        {
            Promenade(land, plants, bank);
            Waterfront(land, bank);
            Street(land, bank);
            Landing(land, plants, bank);
        }

        // Both ends share one z, so the viaduct's length is simply the difference in x.
        var z = land.Dice.Range(170, 230);
        var (left, right) = (River.Ashore(Site.Left, z, 3), River.Ashore(Site.Right, z, 3));
        land.Solid.Viaduct(left + Vector3.UnitY * 3, right.X - left.X, Site.WaterLevel, 5, Color.Hex(0xE3D2B8));

        foreach (var spot in land.Scatter(46, (110, 330), 13))
            Tower(land, spot, land.Dice.Range(11, 18) + Site.DistanceFromGap(spot) * 0.025f);
        // The filter drops spots without replacing them. Its 22 keeps trees behind the waterfront
        // houses, whose feet lie 11.5 to 14.5 ashore.
        foreach (var spot in land.Scatter(110, (60, 260), 4, 0.4f).Where(spot => River.Inland(spot) > 22))
            plants.Broadleaf(spot, land.Dice.Range(6, 9), land.Dice.Pick(Limes));
        Downtown(land);
        foreach (var spot in land.Horizon(16, 540, 600))
            land.Mountain(new Peak(spot, 170, land.Dice.Range(22, 42), land.Dice.Next())
            {
                Sharpness = 0.7f,
                Rings = 3,
                Sides = 10,
                Ruggedness = 0.4f
            }, _ => Limes[2]);
    }

    protected override void Enliven(SceneObject elements, Random dice)
    {
        // The first two boats go to the elements themselves and the other three here, so the
        // lowest quality still has two.
        var luxuries = elements.AddLuxuries();
        for (var i = 0; i < 5; i++)
        {
            var z = 42 + i * 22 + dice.Spread(6);
            // A negative distance ashore puts the boat out on the water. The reach grows from 12
            // for the first boat to 36 for the last, and banks alternate.
            var place = River.Ashore(Site.Banks[(i + Site.Seed) % 2], z, -dice.Range(7, 12 + i * 6)) with { Y = Site.WaterLevel };
            // Boats 0 and 3 are tugs, the others yachts. Each points roughly along the river,
            // either way, within 35 degrees.
            var (isYacht, paint, heading) = (i % 3 != 0, dice.Pick(Hulls), dice.Spread(35) + dice.Next(2) * 180);
            var boat = AddDistant(i < 2 ? elements : luxuries, "Boat", place, m =>
            {
                // The heading is turned into the mesh because the animation below overwrites
                // LocalEuler with a yaw of 0.
                using var turned = m.Place(Vector3.Zero, new Vector3(0, heading, 0));
                (isYacht ? (Action<MeshBuilder, Color>)Boats.Yacht : Boats.Tug)(m, paint);
            });
            // Each sine makes a whole number of turns (1, 19, 11, 16) as t goes from 0 to 1, so
            // the pose at both ends matches and the loop has no jump. Offsets start from the fixed
            // place and so never add up.
            boat.Add(new Animator(new AnimationState("Ride", 6, t =>
            {
                boat.Transform.LocalPosition = place + new Vector3(MathF.Sin(t * MathF.Tau) * 2, MathF.Sin(t * MathF.Tau * 19) * 0.07f, 0);
                boat.Transform.LocalEuler = new Vector3(MathF.Sin(t * MathF.Tau * 11) * 3, 0, MathF.Sin(t * MathF.Tau * 16) * 2);
            }))
            { Progress = dice.NextSingle() });
            boat.Add<boatScript>();
        }
    }

    private static void House(Landscape land, Vector3 foot, float width, float depth, int storeys)
    {
        // Two storeys give a height of 6.6, four give 12.6.
        var size = new Vector3(width, storeys * 3 + 0.6f, depth);
        land.Solid.House(foot, size, land.Dice.Pick(Plaster), land.Dice.Pick(Tiles), land.Solid, Glass);
        land.Reserve(foot, width);
    }

    private static void Tower(Landscape land, Vector3 foot, float height) => land.Solid.Skyscraper(
        foot, new Vector3(land.Dice.Range(10, 15), height, land.Dice.Range(10, 15)), land.Dice.Pick(Cladding), Glass, land.Dice);

    /// <summary>Trees along the water, behind the road and far in front of it.</summary>
    private void Promenade(Landscape land, Plants plants, Bank bank)
    {
        // Gaps widen with distance: 15, 23.6, 32.5 and so on.
        for (var z = 15f; z < 240; z += 8 + z * 0.04f)
            plants.Broadleaf(River.Ashore(bank, z, 3.5f), land.Dice.Range(5, 6.5f), land.Dice.Pick(Limes));
        for (var z = -20f; z > -130; z -= 13)
        {
            plants.Broadleaf(River.Ashore(bank, z, 4), land.Dice.Range(5, 6.5f), land.Dice.Pick(Limes));
            House(land, River.Ashore(bank, z - 4, 16), 9, 11, land.Dice.Next(2, 5));
        }
    }

    /// <summary>The quay's front: vaults between piers, flower boxes above, and a jetty with a little cargo.</summary>
    private void Landing(Landscape land, Plants plants, Bank bank)
    {
        // Face is the z of the quay's front, and Bay the distance between piers.
        const float Face = -9.68f, Bay = 6.4f;
        // With the quay's top at y = 0, its height above the water is the water level negated.
        var (m, dice, height) = (land.Solid, land.Dice, -Site.WaterLevel);
        for (var bay = 0; bay < 7; bay++)
        {
            var foot = new Vector3(bank.Edge + bank.Side * (5.2f + bay * Bay), Site.WaterLevel, Face);
            m.Block(foot, new Vector3(1.1f, height + 0.1f, 0.9f), Quays.Masonry.Shaded(1.06f), Quays.Verge);
            var middle = foot + Vector3.UnitX * bank.Side * Bay / 2;
            // The darker arch stands 0.06 in front of this one and is 0.4 lower, which leaves a
            // pale rim. Both caps take hold once the quay is higher than 7.4; a height of 6 gives
            // 4.8 and 4.4.
            m.Archway(middle - Vector3.UnitZ * 0.06f, 2.05f, MathF.Min(height - 1.2f, 6.2f), Quays.Verge);
            m.Archway(middle - Vector3.UnitZ * 0.12f, 1.65f, MathF.Min(height - 1.6f, 5.8f), Color.Hex(0x4C6478));
            m.Block(middle with { Y = 0, Z = -8.7f }, new Vector3(2.8f, 0.4f, 0.8f), Tiles[3]);
            for (var i = -1; i <= 1; i++)
                plants.Bush(middle with { Y = 0.35f, Z = -8.7f } + Vector3.UnitX * i * 0.9f, 0.48f, dice.Pick(Limes));
        }

        // The deck is 2.8 deep, so its inner edge lies 0.5 before Face and just clears the piers,
        // which stand out 0.45.
        var jetty = new Vector3(bank.Edge + bank.Side * dice.Range(13, 17), Site.WaterLevel, Face - 1.9f);
        var planks = Color.Hex(0xB98A58);
        m.Block(jetty + Vector3.UnitY * 0.8f, new Vector3(12, 0.3f, 2.8f), planks);
        for (var post = -2; post <= 2; post++)
            m.Block(jetty + new Vector3(post * 2.85f, 0, -1.4f), new Vector3(0.36f, 1.7f, 0.36f), planks.Shaded(0.7f));
        // Crates stand on the deck's top, 0.8 + 0.3 = 1.1 above the water. Their spacing of 1.5
        // exceeds the largest size, 1.3, so they cannot overlap.
        for (var crate = 0; crate < 3; crate++)
            m.Block(jetty + new Vector3(bank.Side * (crate * 1.5f - 1), 1.1f, dice.Spread(0.4f)), new Vector3(dice.Range(0.8f, 1.3f)),
                dice.Pick(Hulls));
    }

    private void Waterfront(Landscape land, Bank bank)
    {
        // The first step is 11.94 and later ones are longer, which leaves room between houses up
        // to 9.5 wide.
        for (var z = 36f; z < 250; z += 10.5f + z * 0.04f)
            House(land, River.Ashore(bank, z, 13 + land.Dice.Spread(1.5f)), land.Dice.Range(7, 9.5f), 9.5f, land.Dice.Next(2, 5));
    }

    /// <summary>Lamps and houses along the road.</summary>
    private void Street(Landscape land, Bank bank)
    {
        for (var along = 6.6f; along < 100; along += 16)
            land.Solid.Lamp(new Vector3(bank.Edge + bank.Side * along, 0, 7.6f), 4.6f, land.Solid, Color.Hex(0xFFF6D8));
        // Starts 29 from the edge, past the basin. The first step is 9.18, wider than a house's 8.
        for (var along = River.Basin + 12; along < 140; along += 8.6f + along * 0.02f)
        {
            var x = bank.Edge + bank.Side * along;
            House(land, new Vector3(x, 0, 21 + land.Dice.Spread(1)), 8, 10, land.Dice.Next(2, 5));
            if (along > 82)
                House(land, new Vector3(x, 0, -20), 8, 10, land.Dice.Next(2, 4));
        }
    }

    /// <summary>The skyline on an island that closes the river, tallest to one side.</summary>
    private void Downtown(Landscape land)
    {
        var heart = River.Grounded(new Vector3(Site.Middle + Hand * 55, 0, 390));
        // The island reaches from the water to 0.5 above the towers' feet, so they stand sunk in
        // it. Its z runs from 355 to 525, which holds both rows.
        land.Solid.Block(heart with { X = Site.Middle, Y = Site.WaterLevel, Z = 440 },
            new Vector3(260, heart.Y - Site.WaterLevel + 0.5f, 170), Quays.Strata[0]);
        for (var row = 0; row < 2; row++)
        {
            // Steps are at least 15, the limit of a tower's width, so neighbours in a row keep
            // clear of each other.
            for (var x = -250f; x < 250; x += land.Dice.Range(15, 23))
            {
                // A bell curve about the heart: at x = 0 the front row is about 21 to 50 high and
                // the back row 37 to 57, while at x = -250 the front row falls to 9 to 17.
                var height = 9 + row * 7 + 33 * MathF.Exp(-x * x / 7000) * land.Dice.Range(0.35f + row * 0.3f, 1) + land.Dice.Range(0, 8);
                Tower(land, heart + new Vector3(x, 0, row * 55 + land.Dice.Spread(16)), height);
            }
        }
    }
}
