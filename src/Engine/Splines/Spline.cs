namespace Keltrava.Engine.Splines;

/// <summary>
/// A flat shape bounded by cubic curves in its object's xy plane. A place on it runs from 0 to 1, with an equal share
/// for each curve. Normals point to the left of the way: up for points from left to right, out for a clockwise ring.
/// </summary>
public sealed partial class Spline(params IEnumerable<SplinePoint> initialPoints) : Component
{
    private readonly List<SplinePoint> points = [.. initialPoints];

    /// <summary>Whether the last point is joined to the first.</summary>
    public bool IsClosed { get; init; }

    public int PointCount => points.Count;

    private int CurveCount => Math.Max(0, IsClosed ? points.Count : points.Count - 1);

    public Vector3 GetPosition(int index) => points[index].Position;

    public Vector3 GetWorldPosition(int index) => Transform.ToWorld(GetPosition(index));

    public Vector3 GetNormal(int index) => LocalNormalAt(CurveCount == 0 ? 0 : (float)index / CurveCount);

    public void SetPosition(int index, Vector3 position) => points[index] = points[index] with { Position = position };

    public void AddWorldPoint(int index, Vector3 position, Vector3 control) =>
        points.Insert(index, new SplinePoint(Transform.ToLocal(position), Transform.ToLocal(position + control) - Transform.ToLocal(position)));

    public void RemovePoint(int index) => points.RemoveAt(index);

    public void Clear() => points.Clear();

    public Vector3 WorldPositionAt(float place) => Transform.ToWorld(LocalPositionAt(place));

    public Vector3 WorldNormalAt(float place) => Vector3.Transform(LocalNormalAt(place), Transform.Rotation);

    /// <summary>The place nearest to a world point: the best of so many on each curve, then of as many around that.</summary>
    public float NearestPlace(Vector3 point, int accuracy)
    {
        var count = Math.Max(1, accuracy * CurveCount);
        var rough = NearestOf(point, 0, 1, count);
        return NearestOf(point, MathF.Max(0, rough - 1f / count), MathF.Min(1, rough + 1f / count), accuracy);
    }

    private float NearestOf(Vector3 point, float from, float to, int steps)
    {
        var (best, bestDistance) = (from, float.MaxValue);
        for (var i = 0; i <= steps; i++)
        {
            var place = float.Lerp(from, to, (float)i / steps);
            var distance = Vector3.DistanceSquared(WorldPositionAt(place), point);
            if (distance < bestDistance)
                (best, bestDistance) = (place, distance);
        }
        return best;
    }

    private Vector3 LocalPositionAt(float place)
    {
        if (CurveCount == 0)
            return points.FirstOrDefault().Position;

        var along = (IsClosed ? Scalar.Repeat(place, 1) : Scalar.Clamp01(place)) * CurveCount;
        var curve = Math.Min((int)along, CurveCount - 1);
        var (from, to, t) = (points[curve], points[(curve + 1) % points.Count], along - curve);
        var u = 1 - t;
        return u * u * u * from.Position + 3 * u * u * t * (from.Position + from.Control)
            + 3 * u * t * t * (to.Position - to.Control) + t * t * t * to.Position;
    }

    /// <summary>Taken across a short stretch, so that a corner without controls has a normal too.</summary>
    private Vector3 LocalNormalAt(float place)
    {
        var reach = 0.02f / Math.Max(1, CurveCount);
        var way = LocalPositionAt(place + reach) - LocalPositionAt(place - reach);
        return new Vector3(-way.Y, way.X, 0).Normalized();
    }
}
