/*
 * Holds a hull as local points and a radius, and answers overlap, ray and support queries from the
 * copy that Place last wrote. Place must therefore run first; until then the points all sit at
 * zero and the radius is 0. Overlap and ray tests hand this object to Jitter, which explores the
 * shape through SupportMap and GetCenter.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Keltrava.Engine.Physics;

/// <summary>The hull of some points, grown by a radius, and where it was last placed.</summary>
internal sealed class Convex(Vector3[] localPoints, float localRadius = 0) : ISupportMappable
{
    public Vector3[] Points { get; } = new Vector3[localPoints.Length];

    public float Radius { get; private set; }

    public Bounds Bounds { get; private set; }

    public Bounds Place(in Matrix4x4 matrix)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        for (var i = 0; i < Points.Length; i++)
        {
            Points[i] = Vector3.Transform(localPoints[i], matrix);
            (min, max) = (Vector3.Min(min, Points[i]), Vector3.Max(max, Points[i]));
        }
        // The round part stays a ball, so the longest axis of the matrix scales it: radius 0.5
        // under scale (1, 3, 2) becomes 1.5.
        Radius = localRadius * MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()));
        return Bounds = new Bounds(min - new Vector3(Radius), max + new Vector3(Radius));
    }

    /// <summary>The same hull, placed by this matrix where the original is placed by none.</summary>
    public Convex Moved(in Matrix4x4 matrix)
    {
        // Copied, because a later Place overwrites Points in this hull; the radius passed on
        // already includes the first matrix's scale.
        var moved = new Convex([.. Points], Radius);
        moved.Place(matrix);
        return moved;
    }

    public bool Overlaps(Convex other) =>
        Bounds.Intersects(other.Bounds) && NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    /// <summary>0 for a ray that begins inside.</summary>
    public float? Intersect(Ray ray) => NarrowPhase.RayCast(this, ray.Origin, ray.Direction, out var distance, out _) ? distance : null;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var (furthest, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var point in Points)
        {
            var along = Vector3.Dot(point, towards);
            if (along > reach)
                (furthest, reach) = (point, along);
        }
        // Normalising a zero direction would give NaN, so the radius is left out there.
        result = Radius > 0 && towards != Vector3.Zero ? furthest + Vector3.Normalize(towards) * Radius : furthest;
    }

    public void GetCenter(out JVector point)
    {
        var sum = Vector3.Zero;
        foreach (var corner in Points)
            sum += corner;
        // The mean of the points lies within their hull; it needs at least one point.
        point = sum / Points.Length;
    }
}
