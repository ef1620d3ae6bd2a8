/*
 * Builds solids by joining two matching loops of corners at different z with a band of quads, then
 * closing the ends with faces where needed. Box and Beam come down to Prism, and Cylinder to Cone;
 * solids that need a direction are modelled along local z inside a placement that ends when the
 * method returns. Loops run clockwise seen from the lower z, and both Band and the end faces rely
 * on that.
 */
namespace Keltrava.Engine.Graphics;

public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color)
    {
        var (min, max) = (center - size / 2, center + size / 2);
        return Prism([min.XY(), new(min.X, max.Y), max.XY(), new(max.X, min.Y)], min.Z, max.Z, color);
    }

    /// <summary>A bar between two points; its <paramref name="height"/> lies as near to upright as it can.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height, Color color)
    {
        using var along = Place((from + to) / 2, Rotations.Looking(to - from, Vector3.UnitY), Vector3.One);
        return Box(Vector3.Zero, new Vector3(width, height, Vector3.Distance(from, to)), color);
    }

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, Color color, int sides = 10) => Cone(from, to, radius, radius, color, sides);

    /// <summary>A closed cone, cut off unless <paramref name="toRadius"/> is 0.</summary>
    public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, int sides = 10)
    {
        using var along = Place(from, Rotations.Looking(to - from, Vector3.UnitY), Vector3.One);
        var near = Ring(fromRadius, 0, sides);
        var far = Ring(toRadius, Vector3.Distance(from, to), sides);
        Band(near, far, color);
        // An end of radius 0 has all its corners at one point, so the band alone closes it.
        if (fromRadius > 0)
            Face(near, [color]);
        // Reversed in place so that the far end faces outward; Band must run first, since it pairs
        // corners by index.
        Array.Reverse(far);
        return toRadius > 0 ? Face(far, [color]) : this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int sides = 8, int rings = 5)
    {
        // Stands local z upright, so that the poles lie above and below the centre.
        using var upright = Place(center, new Vector3(-90, 0, 0));
        for (var ring = 0; ring < rings; ring++)
            Band(Latitude(ring), Latitude(ring + 1), color);
        return this;

        // Ring 0 and the last ring are the poles; with 4 rings, ring 2 is the equator, at z 0 with
        // the full radius.
        Vector3[] Latitude(int ring) => Ring(radius * MathF.Sin(MathF.PI * ring / rings), -radius * MathF.Cos(MathF.PI * ring / rings), sides);
    }

    /// <summary>An outline in the xy plane, convex or not and wound either way, drawn out along z.</summary>
    public MeshBuilder Prism(IReadOnlyList<Vector2> outline, float nearZ, float farZ, Color color)
    {
        var points = Polygon.Clockwise(outline);
        var near = Array.ConvertAll(points, p => p.WithZ(nearZ));
        var far = Array.ConvertAll(points, p => p.WithZ(farZ));
        Band(near, far, color);
        if (Polygon.IsConvex(points))
        {
            Array.Reverse(far);
            return Face(near, [color]).Face(far, [color]);
        }
        // Face fans out from its first corner, which only suits convex outlines. Here far keeps
        // its order, because the triangles' indices serve both ends; c, b, a turns the far ones
        // round.
        foreach (var (a, b, c) in Polygon.Triangulate(points))
            Triangle(near[a], near[b], near[c], color).Triangle(far[c], far[b], far[a], color);
        return this;
    }

    private static Vector3[] Ring(float radius, float z, int sides)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / sides);
            // Starts at +y and turns towards +x: 4 sides give (0, r), (r, 0), (0, -r), (-r, 0).
            ring[i] = new Vector3(sin * radius, cos * radius, z);
        }
        return ring;
    }

    private void Band(Vector3[] near, Vector3[] far, Color color)
    {
        for (var i = 0; i < near.Length; i++)
        {
            // Wraps round to join the last corner to the first.
            var next = (i + 1) % near.Length;
            Quad(near[i], far[i], far[next], near[next], color);
        }
    }
}
