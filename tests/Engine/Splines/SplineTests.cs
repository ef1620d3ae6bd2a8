/*
 * Checks a closed four-curve spline, set away from the origin, against the exact unit circle:
 * nearest place, outward normals and the area of the renderer's mesh.
 */
using Keltrava.Engine.Splines;

namespace Keltrava.Engine.Tests.Splines;

public class SplineTests
{
    [Fact]
    public void A_ring_of_four_curves_has_a_circle_s_places_normals_and_area()
    {
        using var run = new RunDriver();
        Vector3[] ring = [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitX];
        // Each tangent is its point turned clockwise, so (0, 1) gives (0.5523, 0); that length
        // brings a cubic quarter close to a circular arc.
        var spline = new Spline(ring.Select(at => new SplinePoint(at, new Vector3(at.Y, -at.X, 0) * 0.5523f))) { IsClosed = true };
        var renderer = new MeshRenderer(Mesh.Quad, new Material());
        var centre = new SceneObject("Ring", renderer, spline).At(10, 5).Transform.Position;
        // Its length is 1 (0.36 + 0.64), so it serves as both the offset to the circle and the
        // expected normal.
        var outwards = new Vector3(-0.6f, 0.8f, 0);

        var place = spline.NearestPlace(centre + outwards * 3, accuracy: 30);

        Assert.InRange(Vector3.Distance(centre + outwards, spline.WorldPositionAt(place)), 0, 0.01f);
        Assert.InRange(Vector3.Distance(outwards, spline.WorldNormalAt(place)), 0, 0.01f);
        Assert.InRange(Vector3.Distance(Vector3.UnitY, spline.GetNormal(0)), 0, 0.01f);
        var triangles = renderer.Mesh.Indices.Select(i => renderer.Mesh.Vertices[i].Position).Chunk(3);
        // Clockwise triangles have a negative Z in their cross product, so the minus makes their
        // areas add up to π.
        Assert.Equal(MathF.PI, triangles.Sum(t => -Vector3.Cross(t[1] - t[0], t[2] - t[0]).Z / 2), 0.05);
    }
}
