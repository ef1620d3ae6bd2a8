/*
 * Adds buildings and street pieces to a mesh through extension methods. House and Skyscraper hand
 * their window drawing to Walls, which turns the mesh to one wall at a time so that the drawing
 * can treat it as facing -z. House and Lamp take a second mesh for the parts that may shine, and
 * it receives the same foot position as the first. Skyscraper takes its variety from the caller's
 * dice, so the order of its draws decides the result.
 */
using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>Houses, towers and street furniture.</summary>
internal static class Buildings
{
    private const float Storey = 3;
    /// <summary>
    /// Tested on x and z separately, so the area with window frames is a square about the origin,
    /// not a circle.
    /// </summary>
    private const float FramesWithin = 75;

    private static readonly Color Iron = Color.Hex(0x39424F);

    /// <summary>A house with its gable towards -z. Its windows go into <paramref name="glazing"/>, which may be a mesh that shines.</summary>
    public static void House(this MeshBuilder m, Vector3 foot, Vector3 size, Color walls, Color roof, MeshBuilder glazing, Color glass,
        float pitch = 0.4f)
    {
        // The walls start one unit below the foot and are one unit taller, which hides gaps on
        // uneven ground and leaves the eaves at size.Y.
        m.Block(foot - Vector3.UnitY, size + Vector3.UnitY, walls);
        var (half, rise) = (size.X / 2, size.X * pitch);
        using (m.Place(foot + Vector3.UnitY * size.Y))
        {
            m.Triangle(new(-half, 0, -size.Z / 2), new(0, rise, -size.Z / 2), new(half, 0, -size.Z / 2), walls);
            m.Triangle(new(half, 0, size.Z / 2), new(0, rise, size.Z / 2), new(-half, 0, size.Z / 2), walls);
            // The slabs run 14% past the walls and drop by 14% of the rise, which keeps the slope.
            // The side term makes their lengths differ by 0.04, so their ends do not share a plane
            // at the ridge.
            foreach (var side in (int[])[-1, 1])
                m.Beam(new(side * half * 1.14f, 0.15f - rise * 0.14f, 0), new(0, rise + 0.15f, 0), size.Z + 0.9f + side * 0.02f, 0.45f, roof);
            m.Block(new Vector3(half * 0.45f, rise * 0.4f, size.Z * 0.2f), new Vector3(0.9f, rise * 0.8f, 0.9f), walls.Shaded(0.8f));
        }
        glazing.Walls(foot, size, (width, z) =>
        {
            // A wall 7.6 wide gives 2 columns, 1.65 either side of its middle; a narrow wall still
            // gets one.
            var columns = Math.Max(1, (int)(width / 2.7f));
            // The first row is at 1.86. A wall 4.4 high stops there, because the next row at 4.86
            // is beyond the limit of 3.7.
            for (var y = Storey * 0.62f; y < size.Y - 0.7f; y += Storey)
            {
                for (var column = 0; column < columns; column++)
                    Window(new Vector3((column + 0.5f - columns / 2f) * width / (columns + 0.3f), y, z));
            }
        });
        // This gable window is drawn outside Walls, so it needs the foot added, while the windows
        // above are relative to it.
        Window(foot + new Vector3(0, size.Y + rise * 0.28f, -size.Z / 2 - 0.06f));

        void Window(Vector3 center)
        {
            // The house's foot is tested and not the center, which is local to a turned wall for
            // most windows. The frame lies 0.03 behind the glass so that the two do not fight for
            // the same depth.
            if (MathF.Abs(foot.Z) < FramesWithin && MathF.Abs(foot.X) < FramesWithin)
                glazing.Panel(center + Vector3.UnitZ * 0.03f, 1.45f, 1.85f, glazing == m ? Color.Hex(0xFFFDF5) : walls.Shaded(0.6f));
            glazing.Panel(center, 1.1f, 1.5f, glass);
        }
    }

    /// <summary>An office tower with bands or ribs of glass, and perhaps a setback and a mast.</summary>
    public static void Skyscraper(this MeshBuilder m, Vector3 foot, Vector3 size, Color walls, Color glass, Random dice)
    {
        m.Block(foot, size, walls);
        var banded = dice.Chance(0.55f);
        m.Walls(foot, size, (width, z) =>
        {
            // A tower 30 high gets 7 bands, each 2.1 high; one under 4 high gets none. Ribs come
            // in threes, at -0.3, 0 and 0.3 of the width.
            var count = banded ? Math.Min(9, (int)(size.Y / 4)) : 3;
            for (var i = 0; i < count; i++)
            {
                var share = (i + 0.5f) / count;
                if (banded)
                    m.Panel(new Vector3(0, share * (size.Y - 1), z - 0.15f), width * 0.84f, size.Y / count * 0.5f, glass);
                else
                    m.Panel(new Vector3((share - 0.5f) * width * 0.9f, size.Y / 2, z - 0.15f), width * 0.19f, size.Y - 3, glass);
            }
        });
        var roof = foot + Vector3.UnitY * size.Y;
        var crown = size * new Vector3(0.62f, dice.Range(0.05f, 0.16f), 0.62f);
        m.Block(roof, crown, walls, taper: dice.Chance(0.25f) ? 0.1f : 1);
        // Only slender towers get a mast. It starts inside the crown, at 0.8 of its height, so no
        // gap shows.
        if (size.Y > size.X * 3)
            m.Lathe(roof, 3, [(0.7f, crown.Y * 0.8f, walls), (0, crown.Y + size.Y * 0.2f, walls)]);
    }

    /// <summary>A street lamp; gives the middle of its light.</summary>
    public static Vector3 Lamp(this MeshBuilder m, Vector3 foot, float height, MeshBuilder glazing, Color light)
    {
        m.Lathe(foot, 4, [(0.3f, 0, Iron), (0.13f, 0.9f, Iron), (0.1f, height, Iron)]);
        // The lantern starts from a point inside the post, which closes its underside.
        glazing.Lathe(foot, 4, [(0, height - 0.1f, light), (0.3f, height, light), (0.5f, height + 0.85f, light)]);
        m.Lathe(foot, 4, [(0.68f, height + 0.8f, Iron), (0, height + 1.35f, Iron)]);
        return foot + Vector3.UnitY * (height + 0.4f);
    }

    /// <summary>A flat round-headed opening that faces -z.</summary>
    public static void Archway(this MeshBuilder m, Vector3 sill, float radius, float height, Color color)
    {
        const int Steps = 6;
        // The turn runs from the left springing over the crown to the right, in step with the two
        // sill corners. With radius 1 and height 3 the sides are straight up to 2; the height
        // should not be less than the radius.
        var head = Enumerable.Range(0, Steps + 1).Select(step => MathF.SinCos(MathF.PI * step / Steps))
            .Select(turn => sill + new Vector3(-turn.Cos * radius, height - radius + turn.Sin * radius, 0));
        m.Face([sill - Vector3.UnitX * radius, .. head, sill + Vector3.UnitX * radius], [color]);
    }

    /// <summary>A stone bridge of several arches, along x.</summary>
    public static void Viaduct(this MeshBuilder m, Vector3 start, float length, float waterLevel, int arches, Color stone)
    {
        const int Steps = 6;
        var span = length / arches;
        var rise = (start.Y - waterLevel) * 0.78f;
        using var placed = m.Place(start with { Y = waterLevel });
        for (var arch = 0; arch < arches; arch++)
        {
            // Each opening takes 84% of its span and leaves 8% for the pier on either side. The
            // points run from right to left, so they carry on from the prism's last corner and the
            // outline does not cross itself.
            var soffit = Enumerable.Range(0, Steps + 1).Select(step => MathF.SinCos(MathF.PI * step / Steps))
                .Select(turn => new Vector2(span * (arch + 0.5f + turn.Cos * 0.42f), turn.Sin * rise));
            var top = start.Y - waterLevel + 1;
            m.Prism([new(span * arch, 0), new(span * arch, top), new(span * (arch + 1), top), new(span * (arch + 1), 0), .. soffit], -4, 4,
                stone);
        }
        m.Box(new Vector3(length / 2, start.Y - waterLevel + 1, 0), new Vector3(length, 0.5f, 9), stone.Shaded(1.12f));
    }

    /// <summary>Draws on each wall of a box as if it faced -z; the drawing is told the wall's width and its z.</summary>
    private static void Walls(this MeshBuilder m, Vector3 foot, Vector3 size, Action<float, float> draw)
    {
        // Odd walls lie along z, so width and depth change places for them. The z handed on is
        // 0.06 in front of the wall, to keep drawings clear of its surface.
        for (var wall = 0; wall < 4; wall++)
        {
            // Nobody stands behind a building that is behind the road.
            if (wall == 2 && foot.Z > 0)
                continue;
            using var turned = m.Place(foot, new Vector3(0, wall * 90, 0));
            var (width, depth) = wall % 2 == 0 ? (size.X, size.Z) : (size.Z, size.X);
            draw(width, -depth / 2 - 0.06f);
        }
    }
}
