/*
 * Builds the sky as an unlit dome with clouds on a child that turns. Build draws a place and a
 * seed for each cloud from the site's seed, and Cloud later makes the mesh from them. Colours are
 * baked into the vertices from the climate, so one material serves dome and clouds. Towards turns
 * angles into directions for all of it, and ModelOrb adds a sun or moon to a mesh that the caller
 * supplies.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Terrain;

namespace Keltrava.Game.Art.Worlds;

/// <summary>The dome over a world, and its slowly wheeling clouds.</summary>
internal static class Sky
{
    /// <summary>
    /// Other sky parts take their distance from this: the orb sits at 0.95 of it, and clouds at 600
    /// to 690, in front of both.
    /// </summary>
    public const float Radius = 780;

    private const int Meridians = 24;
    private const float SecondsForCloudsToCircle = 2400;

    /// <summary>
    /// Rows are close together near the horizon and wide apart above; the row at -25 carries the
    /// dome below eye level.
    /// </summary>
    private static readonly float[] Elevations = [-25, 0, 2, 4, 7, 10, 14, 20, 30, 50, 90];
    private static readonly Vector2[] Puff = [new(0, -0.1f), new(1.1f, 0), new(1.02f, 0.42f), new(0.6f, 0.85f), new(0, 1)];

    public static SceneObject Build(Site site, Climate climate, int clouds)
    {
        var paint = new Material { Lit = false, TakesFog = false };
        var sky = new SceneObject("Sky", Looks.Landmark(new Mesh(m => ModelDome(m, climate)), paint, order: 2, still: true)).At(site.Middle, 0);
        var drift = sky.AddChild("Clouds");
        var dice = new Random(site.Seed);
        for (var cloud = 0; cloud < clouds; cloud++)
        {
            // Each cloud has its own slot, 30 degrees wide for 12 clouds, and is shifted a little
            // within it.
            var azimuth = 360 * (cloud + dice.Spread(0.35f)) / clouds;
            // Odd clouds stay low, so half or nearly half of them lie near the horizon.
            var elevation = (cloud % 4) switch { 0 => dice.Range(9, 16), 2 => dice.Range(18, 32), _ => dice.Range(4.5f, 7.5f) };
            // Drawn here because the mesh is deferred: the order in which clouds are built then
            // cannot change their shapes.
            var seed = dice.Next();
            drift.AddChild("Cloud", Looks.Landmark(Mesh.Deferred(() => Cloud(climate, azimuth, elevation, new Random(seed))), paint));
        }
        // A full turn ends where it began, so the loop has no jump; the speed is 0.15 degrees a
        // second.
        drift.Add(new Animator(new AnimationState("Drift", SecondsForCloudsToCircle,
            t => drift.Transform.LocalEuler = new Vector3(0, t * 360, 0))));
        return sky;
    }

    /// <summary>The direction at an azimuth from +z towards +x and an elevation, both in degrees.</summary>
    public static Vector3 Towards(float azimuth, float elevation) =>
        Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(-elevation, azimuth, 0));

    /// <summary>The sun or the moon, in a wide halo. For a blended material.</summary>
    public static void ModelOrb(MeshBuilder m, Vector3 direction, float radius, Color disc, Color halo)
    {
        const int Sides = 20;
        (float Radius, Color Color)[] rings =
            [(0, disc), (1, disc), (1.08f, halo.WithAlpha(0.6f)), (2, halo.WithAlpha(0.3f)), (3.6f, halo.WithAlpha(0.1f)),
                (6, halo.WithAlpha(0))];
        // Radius is the dome's, while radius scales the orb, whose rings are in multiples of it.
        using var facing = m.Place(direction * Radius * 0.95f, Rotations.Looking(direction, Vector3.UnitY), new Vector3(radius));
        m.Sheet(rings.Length, Sides + 1, (ring, side) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / Sides);
            return Shapes.Corner(new Vector3(sin, cos, 0) * rings[ring].Radius, rings[ring].Color);
        });
    }

    /// <summary>
    /// The extra column repeats the first meridian to close the dome.
    /// </summary>
    private static void ModelDome(MeshBuilder m, Climate climate) => m.Sheet(Elevations.Length, Meridians + 1, (row, meridian) =>
        Shapes.Corner(Towards(360f * meridian / Meridians, Elevations[row]) * Radius, climate.SkyAt(Elevations[row])));

    private static Mesh Cloud(Climate climate, float azimuth, float elevation, Random dice)
    {
        var puffs = new MeshBuilder();
        // Higher clouds are larger: at 20 degrees the scale is 14 to 19 instead of 7 to 12.
        using var placed = puffs.Place(Towards(azimuth, elevation) * dice.Range(600, 690), new Vector3(0, azimuth, 0),
            dice.Range(7, 12) + elevation * 0.35f);
        // Gives 2 or 3, as the upper bound is left out, and so 5 or 7 puffs.
        var reach = dice.Next(2, 4);
        for (var puff = -reach; puff <= reach; puff++)
        {
            // The factor falls from 1.2 in the middle to 0.52 at the ends. Multiplying before
            // dividing keeps the sum in floats.
            var radius = dice.Range(0.75f, 1.3f) * (1.2f - 0.68f * Math.Abs(puff) / reach);
            puffs.Lathe(new Vector3(puff * 0.95f, 0, dice.Spread(0.4f)), 7,
                [.. Puff.Select(ring => (ring.X * radius, ring.Y * radius, Color.White))], dice, 0.07f);
        }

        var shape = puffs.Build();
        // Shading needs the normals, so the mesh is built first and then coloured anew.
        return new Mesh(Array.ConvertAll(shape.Vertices, vertex =>
        {
            var color = Color.Lerp(climate.CloudShade, climate.Cloud, 0.55f + 0.6f * Vector3.Dot(vertex.Normal, climate.ToSun));
            // Low clouds take on the sky behind them: 29% at 4.5 degrees, down to nothing at 12.6.
            return vertex with { Color = Color.Lerp(color, climate.SkyAt(elevation), 0.45f - elevation / 28).Packed };
        }), shape.Indices);
    }
}
