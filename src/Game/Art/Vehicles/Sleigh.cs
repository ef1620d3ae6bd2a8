/*
 * Models the sleigh with its rider and load, and hangs two living reindeer on it. Model paints
 * what stays still relative to the sleigh, including collars, reins and the pole, into the
 * Coachwork. Decorate adds the reindeer as scene objects of their own, because they are animated.
 * Both take the animals' place from ReindeerX and ReindeerZ, which keeps the harness on their
 * necks.
 */
using Keltrava.Game.Art.Worlds;
using Keltrava.Game.Presentation.Scenery;
using static Keltrava.Game.Art.Vehicles.Coachwork;

namespace Keltrava.Game.Art.Vehicles;

/// <summary>Santa, on a wheeled sleigh behind two reindeer.</summary>
internal static class Sleigh
{
    private const float ReindeerX = 7.5f;
    private const float ReindeerZ = 0.75f;

    private static readonly Color Red = Color.Hex(0xD92B2B);
    private static readonly Color Gold = Color.Hex(0xF5C242);
    private static readonly Vector2[] Runner =
        [new(-0.1f, 0.22f), new(4.5f, 0.22f), new(5.05f, 0.5f), new(5.25f, 1), new(5, 1.35f), new(4.75f, 1.15f)];

    /// <summary>
    /// Gold has to be declared above this property: static initialisers run from top to bottom, and
    /// Hubs reads it while the look is being built.
    /// </summary>
    public static VehicleLook Look { get; } = new(new Vector3(2.75f, 3.05f, 0), Model)
    {
        Hubs = Gold,
        WheelsEnd = 5,
        Decorate = body => BothSides(side => body.With(Reindeer.Create().With(new ReinDeerAnimSpeed()).At(ReindeerX, 0, side * ReindeerZ))),
    };

    private static void Model(Coachwork c)
    {
        (float X, float Y)[] rim = [(0, 2.5f), (0.55f, 2.45f), (1.1f, 1.85f), (2.2f, 1.55f), (3.5f, 1.5f), (4.1f, 1.9f), (4.6f, 2)];
        // The rim serves twice: here as the upper edge of the hull, and below as the line of the
        // gold trim. The inset of 0.3 equals the one in z, so the trim follows the hull's sides.
        c.Profile(Red, 0.3f, [(0.5f, 0.7f), (0.15f, 1.3f), .. rim, (4.5f, 1.2f), (3.9f, 0.7f)]);
        BothSides(side =>
        {
            var z = side * (c.Half - 0.3f);
            Trace(c, [.. rim.Select(point => new Vector2(point.X, point.Y))], z, 0.15f);
            Trace(c, Runner, side * 0.7f, 0.12f);
            c.Paint.Beam(new Vector3(2.2f, 0.22f, side * 0.7f), new Vector3(2.2f, 0.8f, side * 0.7f), 0.1f, 0.12f, Gold);
            c.Lamps.Sphere(new Vector3(4.6f, 2.2f, z), 0.18f, Color.Hex(0xFFF3B8));

            var collar = new Vector3(ReindeerX + 0.6f, 1.55f, side * ReindeerZ);
            c.Paint.Cylinder(collar with { X = collar.X - 0.2f }, collar, 0.52f, Red, 6);
            // The rein starts at a fixed point before the rider and ends above the collar, so it
            // stretches if ReindeerX changes.
            c.Paint.Beam(new Vector3(3.3f, 2.2f, side * 0.45f), collar with { Y = 2.05f }, 0.04f, 0.04f, Color.Hex(0x5B3A24));
        });
        c.Paint.Beam(new Vector3(4.3f, 1.1f, 0), new Vector3(ReindeerX + 0.5f, 1.45f, 0), 0.12f, 0.12f, Gold);

        c.Paint.Sphere(new Vector3(1.15f, 2.45f, 0), 0.85f, Color.Hex(0xB98A55));
        c.Paint.Box(new Vector3(0.95f, 3.35f, -0.2f), new Vector3(0.6f), Color.Hex(0x3FAE6A));
        // The ribbon shares the parcel's centre but is 0.04 taller and wider, so it shows all
        // round it.
        c.Paint.Box(new Vector3(0.95f, 3.35f, -0.2f), new Vector3(0.14f, 0.64f, 0.64f), Gold);
        c.Paint.Box(new Vector3(1.5f, 3.2f, 0.25f), new Vector3(0.5f), Color.Hex(0x2F8FF0));
        Santa(c.Paint, new Vector3(2.55f, 2, 0));
    }

    private static void Santa(MeshBuilder m, Vector3 belly)
    {
        // Every position below is relative to the belly until the method returns, so the whole
        // figure moves with that one point.
        using var seated = m.Place(belly);
        m.Sphere(Vector3.Zero, 0.68f, Red).Cylinder(new(0, -0.2f, 0), new(0, 0, 0), 0.7f, Charcoal, 8);
        m.Sphere(new(0.08f, 0.9f, 0), 0.33f, Skin).Cone(new(0.2f, 0.8f, 0), new(0.6f, 0.2f, 0), 0.3f, 0.05f, Ivory, 6);
        m.Cylinder(new(0.04f, 1.05f, 0), new(0, 1.2f, 0), 0.36f, Ivory, 8).Cone(new(0, 1.2f, 0), new(-0.4f, 1.7f, 0), 0.3f, 0.03f, Red, 8);
        m.Sphere(new(-0.42f, 1.7f, 0), 0.12f, Ivory, 6, 4);
        BothSides(side => m
            .Cylinder(new(0, 0.38f, side * 0.52f), new(0.7f, 0.2f, side * 0.45f), 0.16f, Red, 6)
            .Sphere(new(0.76f, 0.2f, side * 0.45f), 0.17f, Ivory, 6, 4));
    }

    private static void Trace(Coachwork c, Vector2[] line, float z, float thickness)
    {
        // Starts at 1 because each beam joins a point to the one before: the six points of Runner
        // give five beams. The line is not closed, and fewer than two points draw nothing.
        for (var i = 1; i < line.Length; i++)
            c.Paint.Beam(line[i - 1].WithZ(z), line[i].WithZ(z), thickness, thickness, Gold);
    }
}
