namespace Keltrava.Engine.Physics;

/// <summary>An outline in the object's xy plane, convex or not, that reaches half of <paramref name="depth"/> either way along z.</summary>
public sealed class PrismCollider(IReadOnlyList<Vector2> outline, float depth) : Collider
{
    private protected override Convex[] MakePieces()
    {
        var points = Polygon.Clockwise(outline);
        return Polygon.IsConvex(points)
            ? [Extrude(points)]
            : [.. Polygon.Triangulate(points).Select(t => Extrude([points[t.A], points[t.B], points[t.C]]))];
    }

    private Convex Extrude(Vector2[] face) => new([.. face.SelectMany(point => new[] { point.WithZ(-depth / 2), point.WithZ(depth / 2) })]);
}
