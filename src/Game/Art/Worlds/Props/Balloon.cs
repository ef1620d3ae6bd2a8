/*
 * Builds the balloon into a MeshBuilder at unit radius and lets one placement scale it all by the
 * radius. Model walks the gores and joins neighbouring headings with quads up the Profile, then
 * adds ropes, a burner-coloured mouth and the basket.
 */
using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>A striped hot-air balloon, 3 radii tall, with the floor of its basket at the origin.</summary>
internal static class Balloon
{
    /// <summary>
    /// Twelve divides evenly by liveries of two or three colours, so no two neighbours match where
    /// the last gore meets the first.
    /// </summary>
    private const int Gores = 12;

    public static readonly Color[][] Liveries =
    [
        Shapes.Colors(0xE8483F, 0xFFF3DC), Shapes.Colors(0x1FA5B0, 0xFFD24D), Shapes.Colors(0xF58A2A, 0xFFE9A8, 0xD9434E),
        Shapes.Colors(0x4B6FD6, 0xFFFFFF), Shapes.Colors(0x9B55C8, 0xFFC84A),
    ];

    /// <summary>
    /// X is the distance from the axis and Y the height; the closing X of 0 gathers the gores at
    /// the crown.
    /// </summary>
    private static readonly Vector2[] Profile =
        [new(0.2f, 0.68f), new(0.52f, 1.1f), new(0.88f, 1.6f), new(1, 2.05f), new(0.88f, 2.52f), new(0.52f, 2.87f), new(0, 3)];

    public static void Model(MeshBuilder m, float radius, Color[] livery)
    {
        using var scaled = m.Place(Vector3.Zero, scale: radius);
        for (var gore = 0; gore < Gores; gore++)
        {
            var (left, right) = (Shapes.Heading(-MathF.Tau * gore / Gores), Shapes.Heading(-MathF.Tau * (gore + 1) / Gores));
            for (var band = 0; band < Profile.Length - 1; band++)
                m.Quad(At(left, band), At(left, band + 1), At(right, band + 1), At(right, band),
                    livery[band == 0 ? 0 : gore % livery.Length]);
            // Gores 1, 4, 7 and 10 carry ropes, from the basket's top at 0.24 to the mouth.
            if (gore % 3 == 1)
                m.Beam(left * 0.15f + Vector3.UnitY * 0.24f, At(left, 0), 0.02f, 0.02f, Color.Hex(0x5A4632));
        }
        m.Lathe(Vector3.Zero, Gores, [(0, 0.75f, Color.Hex(0xFFB347)), (Profile[0].X, Profile[0].Y, livery[0].Shaded(0.5f))]);
        m.Box(new Vector3(0, 0.12f, 0), new Vector3(0.3f, 0.24f, 0.3f), Color.Hex(0xA9763F));

        static Vector3 At(Vector3 heading, int band) => heading * Profile[band].X + Vector3.UnitY * Profile[band].Y;
    }
}
