namespace Keltrava.Engine.Splines;

public sealed partial class Spline
{
    private const int StepsPerCurve = 6;

    private PrismCollider? collider;

    /// <summary>An open spline is filled like a hill, down to this far below its lowest part.</summary>
    public float FillDepth { get; init; } = 20;

    /// <summary>When above 0, the shape is solid and this thick along z.</summary>
    public float SolidDepth { get; init; }

    /// <summary>Gives the object's mesh renderer, and unless told otherwise its collider, the shape that the points now make.</summary>
    public void RefreshMesh(bool physics = true)
    {
        if (CurveCount == 0)
            return;

        var outline = Polygon.Clockwise(Outline());
        Object.Get<MeshRenderer>()?.Mesh = new Mesh(mesh =>
        {
            foreach (var (a, b, c) in Polygon.Triangulate(outline))
                mesh.Triangle(outline[a].WithZ(0), outline[b].WithZ(0), outline[c].WithZ(0), Color.White);
        });
        if (physics && SolidDepth > 0)
        {
            collider?.DestroyNow();
            collider = Object.Add(new PrismCollider(outline, SolidDepth));
        }
    }

    protected override void OnCreate() => RefreshMesh();

    private List<Vector2> Outline()
    {
        var steps = CurveCount * StepsPerCurve;
        var outline = Enumerable.Range(0, IsClosed ? steps : steps + 1).Select(i => LocalPositionAt((float)i / steps).XY()).ToList();
        if (!IsClosed)
        {
            var floor = outline.Min(point => point.Y) - FillDepth;
            outline.AddRange(outline[^1] with { Y = floor }, outline[0] with { Y = floor });
        }
        return outline;
    }
}
