namespace Keltrava.Game.Art.Worlds.Modelling;

/// <summary>Faceted solids for scenery. None has a face that the ground would hide.</summary>
internal static class Shapes
{
    public static Color[] Colors(params int[] hex) => Array.ConvertAll(hex, rgb => Color.Hex(rgb));

    /// <summary>A corner for a sheet that faces up or is not lit.</summary>
    public static Vertex Corner(Vector3 position, Color color, Vector2 uv = default) => new(position, Vector3.UnitY, uv, color.Packed);

    /// <summary>The level direction at an angle in radians: +z at 0, +x a quarter turn later.</summary>
    public static Vector3 Heading(float angle) => new(MathF.Sin(angle), 0, MathF.Cos(angle));

    /// <summary>A solid turned about an upright axis, from the bottom up; colours shade from ring to ring.</summary>
    public static void Lathe(
        this MeshBuilder m, Vector3 at, int sides, ReadOnlySpan<(float Radius, float Y, Color Color)> profile, Random? dice = null,
        float lumps = 0)
    {
        var turn = dice?.Range(0, MathF.Tau) ?? MathF.PI / sides;
        Span<Vector3> below = stackalloc Vector3[sides];
        Span<Vector3> above = stackalloc Vector3[sides];
        for (var ring = 0; ring < profile.Length; ring++)
        {
            var (radius, y, color) = profile[ring];
            for (var i = 0; i < sides; i++)
            {
                var (outward, upward) = dice is null || lumps == 0 ? (0, 0) : (dice.Spread(lumps), dice.Spread(lumps));
                above[i] = at + Heading(turn - MathF.Tau * i / sides) * radius * (1 + outward) + Vector3.UnitY * (y + upward * radius * 0.7f);
            }
            for (var i = 0; ring > 0 && i < sides; i++)
            {
                var (next, under) = ((i + 1) % sides, profile[ring - 1].Color);
                if (radius == 0)
                    m.Face([below[i], above[i], below[next]], [under, color, under]);
                else if (profile[ring - 1].Radius == 0)
                    m.Face([below[i], above[i], above[next]], [under, color, color]);
                else
                    m.Face([below[i], above[i], above[next], below[next]], [under, color, color, under]);
            }
            above.CopyTo(below);
        }
    }

    /// <summary>A lumpy ball, lighter at the top: a crown, a bush, a boulder or a puff of cloud.</summary>
    public static void Blob(this MeshBuilder m, Vector3 center, float radius, float squash, Color bottom, Color top, Random dice,
        int sides = 6)
    {
        var half = radius * squash;
        m.Lathe(center, sides,
        [
            (0, -half * 0.85f, bottom), (radius * 0.9f, -half * 0.5f, bottom), (radius, half * 0.2f, Color.Lerp(bottom, top, 0.65f)),
            (radius * 0.62f, half * 0.8f, top), (0, half, top),
        ], dice, 0.14f);
    }

    /// <summary>A box that stands on <paramref name="foot"/> and darkens a little towards it.</summary>
    public static void Block(this MeshBuilder m, Vector3 foot, Vector3 size, Color color, Color? top = null, float taper = 1)
    {
        Span<Vector3> plan = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)];
        Span<Vector3> lid = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
            lid[i] = foot + (plan[i] * taper + Vector3.UnitY) * size;
        var shade = color.Shaded(0.88f);
        for (var i = 0; i < 4; i++)
            m.Face([foot + plan[i] * size, lid[i], lid[(i + 1) % 4], foot + plan[(i + 1) % 4] * size], [shade, color, color, shade]);
        lid.Reverse();
        m.Face(lid, [top ?? color]);
    }

    /// <summary>An upright rectangle that faces -z.</summary>
    public static void Panel(this MeshBuilder m, Vector3 center, float width, float height, Color color)
    {
        var (right, up) = (Vector3.UnitX * width / 2, Vector3.UnitY * height / 2);
        m.Quad(center - right - up, center - right + up, center + right + up, center + right - up, color);
    }

    /// <summary>A level rectangle between two values of x and two of z.</summary>
    public static void Patch(this MeshBuilder m, float x0, float x1, float z0, float z1, float y, Color color)
    {
        var (min, max) = (new Vector2(MathF.Min(x0, x1), MathF.Min(z0, z1)), new Vector2(MathF.Max(x0, x1), MathF.Max(z0, z1)));
        m.Quad(new(min.X, y, min.Y), new(min.X, y, max.Y), new(max.X, y, max.Y), new(max.X, y, min.Y), color);
    }

    /// <summary>Triangles between rings of points. Seen from the front, rings run up and their points to the right.</summary>
    /// <param name="m">Takes the triangles.</param>
    /// <param name="rings">All of one length; a closed ring ends with its first point.</param>
    /// <param name="paint">A facet's colour from its lower ring, its middle and its normal.</param>
    public static void Facets(this MeshBuilder m, Vector3[][] rings, Func<int, Vector3, Vector3, Color> paint)
    {
        for (var ring = 0; ring < rings.Length - 1; ring++)
        {
            for (var i = 0; i < rings[ring].Length - 1; i++)
            {
                var (a, b, c, d) = (rings[ring][i], rings[ring + 1][i], rings[ring + 1][i + 1], rings[ring][i + 1]);
                if ((ring + i) % 2 == 0)
                    (a, b, c, d) = (b, c, d, a);
                Facet(ring, a, b, c);
                Facet(ring, a, c, d);
            }
        }

        void Facet(int ring, Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a).Normalized();
            if (normal != Vector3.Zero)
                m.Triangle(a, b, c, paint(ring, (a + b + c) / 3, normal));
        }
    }

    /// <summary>A closed ring for <see cref="Facets"/>, from each point's number and level direction.</summary>
    public static Vector3[] Ring(int sides, Func<int, Vector3, Vector3> pointAt)
    {
        var ring = new Vector3[sides + 1];
        for (var i = 0; i < sides; i++)
            ring[i] = pointAt(i, Heading(-MathF.Tau * i / sides));
        ring[sides] = ring[0];
        return ring;
    }
}
