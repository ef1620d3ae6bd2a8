/*
 * Fits the winter night to one level. Model adds the still land, cabins and trees when a mesh is
 * first needed, while Enliven adds the sky, lantern light, reindeer and snowfall at once, with
 * separate dice. What belongs together across the two, such as a lamp and its halo or the reindeer
 * and their clearing, is matched only by Lanterns, LanternHeight, Pasture and figures that must be
 * changed in both methods.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Props;
using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Art.Worlds;

/// <summary>A moonlit winter's night: deep snow, lit cabins, lanterns, reindeer and the northern lights.</summary>
internal sealed class Winter(Site site)
    : World(site, new River(site) { Basin = 11, FarHalfWidth = 22, Meander = 26, FarHeight = 0.3f }, Night, Drifts)
{
    private const float LanternHeight = 4.2f;

    private static readonly Climate Night = new()
    {
        Zenith = Color.Hex(0x0F1748),
        LowSky = Color.Hex(0x2F4494),
        Horizon = Color.Hex(0x8892D2),
        Haze = Color.Hex(0x5C70B8),
        Visibility = 420,
        Sun = new(0.42f, 0.4f, 0.32f),
        SkyLight = new(0.55f, 0.63f, 0.82f),
        GroundLight = new(0.48f, 0.52f, 0.72f),
        Cloud = Color.Hex(0xDCE8FF),
        CloudShade = Color.Hex(0x4A5CA8),
        DeepWater = Color.Hex(0x14306B),
        Shallows = Color.Hex(0x4C86C2),
    };

    private static readonly Geology Drifts = new()
    {
        Turf = Shapes.Colors(0xF4F6FA, 0xDCE5F5),
        Strata = Shapes.Colors(0x8A92AB, 0x99A1B8, 0x818AA6),
        StratumHeight = 2.2f,
        Icicles = true,
        Masonry = Color.Hex(0xB5B9C8),
        Paint = Color.Hex(0x86D6EA),
        Railing = Color.Hex(0x9A6A45),
        Road = Color.Hex(0x8E99B3),
        Markings = Color.Hex(0xC9D2E4),
        Verge = Color.Hex(0xFAFBFF),
    };

    private static readonly Color[] Timber = Shapes.Colors(0xC2453A, 0x9A6238, 0xD99A48, 0xB0523A);
    private static readonly Color[] Baubles = Shapes.Colors(0xFF5A4A, 0xFFD95A, 0x6FE0FF, 0xFFF3C8);
    private static readonly Color Needles = Color.Hex(0x1F6058);
    private static readonly Color Lamplight = Color.Hex(0xFFD777);
    // Static fields are set in the order of the text, so this must stay below Drifts, which would
    // otherwise still be null.
    private static readonly Color Snow = Drifts.Turf[0];

    protected override string RootName => "waterfall";

    protected override int Clouds => 0;

    // Four to a bank, 4.6, 16.6, 28.6 and 40.6 from its edge. Read once for the lamps and again
    // for their light, so no dice may enter here.
    private IEnumerable<Vector3> Lanterns =>
        Site.Banks.SelectMany(bank => Enumerable.Range(0, 4).Select(i => new Vector3(bank.Edge + bank.Side * (4.6f + i * 12), 0, 7)));

    private Bank Pasture => Hand < 0 ? Site.Left : Site.Right;

    protected override void Model(Landscape land, Plants plants)
    {
        var dice = land.Dice;
        foreach (var foot in Lanterns)
            land.Solid.Lamp(foot, LanternHeight, land.Glow, Lamplight);
        // The clearing for the reindeer that Enliven adds: they stand at z = 14, 17 and 20, about
        // 5 or less from this centre. It is reserved before the trees and boulders are scattered.
        land.Reserve(River.Ashore(Pasture, 17, 7), 9);
        FestiveTree(land, plants, River.Ashore(Hand < 0 ? Site.Right : Site.Left, 21, 5));
        foreach (var bank in Site.Banks)
        {
            // The steps of 20 to 34 give each bank four to seven cabins.
            for (var z = dice.Range(34, 44); z < 170; z += dice.Range(20, 34))
            {
                var foot = River.Ashore(bank, z, dice.Range(9, 22));
                land.Solid.House(foot, new Vector3(dice.Range(7, 9), 3.6f, 8), dice.Pick(Timber), Snow, land.Glow, Lamplight, pitch: 0.5f);
                // The centre is moved 4 towards the viewer, so the clearing reaches 14 in front of
                // the cabin and only 6 behind it.
                land.Reserve(foot - Vector3.UnitZ * 4, 10);
            }
        }

        land.ShoreStones(10, Snow);
        land.Floes(26);
        // A fir of at most 3.2 on a buttress below -3.5 ends under the road at y = 0. The perches
        // are not filtered.
        foreach (var spot in land.Buttresses().Where(spot => spot.Y < -3.5f).Concat(land.Perches))
            plants.Fir(spot, dice.Range(2.4f, 3.2f), Needles, Snow);
        // Only a plan so far: the chances are drawn while the loop below runs, in turn with the
        // sizes of the firs.
        var hillsides = land.Hills(14, (60, 260), 32, 12).Where(_ => dice.Chance(0.25f));
        foreach (var spot in hillsides.Concat(land.Scatter(270, (10, 230), 2.4f, 0.55f)))
            plants.Fir(spot, dice.Range(6, 11), Needles, Snow);
        foreach (var spot in land.Scatter(24, (5, 50), 1.2f, clearance: 7.5f))
            land.Boulder(spot, dice.Range(0.5f, 1.2f), Snow);
        foreach (var spot in land.Horizon(32, 400, 540))
            land.Massif(spot, dice.Range(78, 105), dice.Range(34, 56), share => share > 0.3f ? Snow : Drifts.Strata[2]);
    }

    protected override void Enliven(SceneObject elements, Random dice)
    {
        AddOrb(elements, -Hand * 16, 6.2f, 13, Color.Hex(0xFFFBEA), Color.Hex(0xA9BEF5));
        var nightSky = new Mesh(m =>
        {
            NightSky.Stars(m, Site.Seed);
            NightSky.NorthernLights(m, Site.Seed);
        });
        var glow = Looks.Veil(blend: Blend.Additive);
        // The same seed gives the same stars as in the full sky, so they keep their places when
        // one takes the other's turn.
        var starsAlone = new SceneObject("Stars", Looks.Landmark(new Mesh(m => NightSky.Stars(m, Site.Seed)), glow, order: -4));
        elements.AddChild("NightSky", Looks.Landmark(nightSky, glow, order: -4), starsAlone, new ObjectQualityShowChild()).At(Site.Middle, 0);
        // Starts hidden, because the parent's mesh already holds these stars and additive blending
        // would brighten them twice.
        starsAlone.Active = false;

        var halo = Looks.Veil(Glows.Soft, Blend.Additive);
        var luxuries = elements.AddLuxuries();
        foreach (var foot in Lanterns)
        {
            // At 0.7 a second and a life of 1.2 to 1.8 seconds, about one glow is alive at a time,
            // so the light swells and fades.
            var lantern = elements.AddChild("Lantern", new LanternFlashRandomizer(), new ParticleSystem(halo)
            {
                EmissionRate = 0.7f,
                Lifetime = (1.2f, 1.8f),
                Size = (2.2f, 2.8f),
                FadeIn = 0.4f,
                Color = Lamplight.WithAlpha(0.6f),
                EndColor = Lamplight.WithAlpha(0),
            }).At(foot + Vector3.UnitY * (LanternHeight + 0.4f));
            lantern.AddChild("Halo", new TreeLookAt(), new MeshRenderer(Mesh.Quad, halo) { Color = Color.Hex(0xFFA83C, 0.6f) }).Scaled(4.5f);
            // The quad is turned to lie flat, 0.1 above the ground so that the two do not
            // coincide. It hangs on the luxuries and not on the lantern, so its place is counted
            // from the foot.
            luxuries.AddChild("Pool", new MeshRenderer(Mesh.Quad, halo) { Color = Color.Hex(0xFF7A10, 0.35f), Order = -1 })
                .At(foot + new Vector3(0, 0.1f, -1.6f)).Rotated(90, 0, 0).Scaled(9);
        }

        for (var i = 0; i < 3; i++)
        {
            // Each stands farther back and farther inland than the last. The middle one, which is
            // also the smallest, faces against the other two: for Hand 1 the turns are 180, 0 and
            // 180, for Hand -1 they are 0, 180 and 0, each give or take the spread.
            var deer = Reindeer.Create().At(River.Ashore(Pasture, 14 + i * 3, 3 + i * 3.6f))
                .Rotated(0, dice.Spread(30) + (Hand > 0 == (i != 1) ? 180 : 0), 0);
            // A random start keeps the three from moving in step.
            deer.Require<Animator>().Progress = dice.NextSingle();
            elements.With(deer.Scaled(i == 1 ? 0.7f : 1));
        }

        var snow = new ParticleSystem(Looks.Veil(Glows.Flake))
        {
            EmissionRate = 55,
            Lifetime = (8, 10),
            Size = (0.18f, 0.36f),
            FadeIn = 0.1f,
            Color = Color.White,
            EndColor = Color.White.WithAlpha(0.4f),
            Area = new Vector3(Site.Gap + 80, 16, 70),
            Velocity = new Vector3(0.7f, -2.6f, 0),
            Scatter = new Vector3(0.7f, 0.5f, 0.5f),
        };
        elements.AddChild("Snow", snow).At(Site.Middle, 19, 8);
        // Runs the snowfall ahead, so that the air is already full at the first sight. Eight
        // seconds is also the shortest life, so some 440 flakes are out and hardly one has ended.
        snow.Simulate(8);
    }

    private static void FestiveTree(Landscape land, Plants plants, Vector3 foot)
    {
        const float Height = 11;
        // The other firs take Snow as their last colour; a lighter green keeps this one free of
        // it.
        plants.Fir(foot, Height, Needles, Needles.Shaded(1.7f));
        land.Reserve(foot - Vector3.UnitZ * 2, 6);
        for (var i = 0; i < 34; i++)
        {
            // Climbs from 0.16 to about 0.89 of the height. The power above 1 crowds the baubles
            // low down, where the tree is wide. The next statement also takes the radius from it,
            // which shrinks from about 2.7 to 0.5, so that they wind up a cone.
            var climb = 0.16f + 0.76f * MathF.Pow(i / 34f, 1.3f);
            land.Glow.Sphere(foot + Shapes.Heading(i * 2.4f) * (1.04f - climb) * 3.1f + Vector3.UnitY * climb * Height, 0.24f,
                Baubles[i % Baubles.Length], 4, 2);
        }
        land.Glow.Sphere(foot + Vector3.UnitY * (Height + 0.2f), 0.6f, Baubles[1], 4, 2);
    }
}
