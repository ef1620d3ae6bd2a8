/*
 * Builds a row of evenly spaced spline points in Start and then reuses them. FixedUpdate looks for
 * points far behind the camera, and Recycle removes each one found, appends a new one a gap beyond
 * the last and moves the object along by the same gap. The object's X therefore measures progress,
 * and it sets the steepness and height range for later points.
 */
using Keltrava.Engine.Splines;

namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Endless hills: a point that falls behind an orthographic camera comes back in front, ever steeper and higher.</summary>
public sealed class ProceduralLandscape(Camera cam) : Component
{
    private Spline splineShape = null!;
    private float pointGapWidth;
    private float curSteepness;

    public bool background { get; init; }
    public float backgroundHeight { get; init; } = 10;
    public required int pointCount { get; init; }
    public required float startX { get; init; }
    public required float startX2 { get; init; }
    public float minY { get; init; }
    public float maxY { get; set; }
    public float steepness { get; init; } = 0.1f;

    protected override void Start()
    {
        splineShape = Object.Require<Spline>();
        // Needs at least two points: 11 of them from 0 to 100 lie 10 apart.
        pointGapWidth = (startX2 - startX) / (pointCount - 1);
        splineShape.Clear();
        for (var i = 0; i < pointCount; i++)
        {
            var x = startX + pointGapWidth * i;
            curSteepness = steepness + x * 0.00001f;
            Append(x);
        }

        // The first two points are put at local height 0, which gives a level start.
        for (var i = 0; i < 2; i++)
            splineShape.SetPosition(i, new Vector3(splineShape.GetPosition(i).X, 0, 0));
        splineShape.RefreshMesh();
    }

    protected override void FixedUpdate()
    {
        // Twice the half-width of a 4:3 view: a size of 6 gives 8 to the view's edge, so the limit
        // is 16 behind the camera.
        var farBehind = cam.Transform.Position.X - cam.OrthographicSize * 4 / 3 * 2;
        for (var i = 0; i < splineShape.PointCount - 1; i++)
        {
            // Testing the next point keeps one point beyond the limit, so the outline still
            // reaches across it.
            if (splineShape.GetWorldPosition(i + 1).X < farBehind)
                Recycle(i);
        }

        curSteepness = steepness + Transform.Position.X * 0.0001f;
        // The range widens with distance: 5 at X 100, and 10 from X 200 on.
        maxY = Math.Clamp(Transform.Position.X * 0.05f, 0, 10);
    }

    private void Append(float x)
    {
        var y = Rng.Range(minY, maxY) + curSteepness * x + (background ? backgroundHeight : 0);
        splineShape.AddWorldPoint(splineShape.PointCount, new Vector3(x, y, 0), Transform.Right * pointGapWidth * 0.33f);
    }

    private void Recycle(int index)
    {
        splineShape.RemovePoint(index);
        Append(splineShape.GetWorldPosition(splineShape.PointCount - 1).X + pointGapWidth);

        // The object follows its points, so that their local positions stay small.
        var shift = Vector3.UnitX * pointGapWidth;
        // The object moves forward and the local positions move back by the same gap, which leaves
        // the points in place in the world as long as the object is neither turned nor scaled.
        Transform.Position += shift;
        for (var i = 0; i < splineShape.PointCount; i++)
            splineShape.SetPosition(i, splineShape.GetPosition(i) - shift);
        splineShape.RefreshMesh();
    }
}
