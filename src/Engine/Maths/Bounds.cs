/*
 * Describes a box by two corners that count as part of it, and expects Min to be no greater than
 * Max on each axis, since no step sorts them.
 */
namespace Keltrava.Engine.Maths;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The smallest box that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        // The matrix rows are the images of the axes, and their absolute values add up the reach:
        // a quarter turn about z makes size (2, 4, 6) into (4, 2, 6).
        var size = Size;
        return Around(
            Vector3.Transform(Center, m),
            Vector3.Abs(m.X.AsVector3()) * size.X + Vector3.Abs(m.Y.AsVector3()) * size.Y + Vector3.Abs(m.Z.AsVector3()) * size.Z);
    }
}
