/*
 * Winds, tests and triangulates outlines, mostly through the sign of Turn, which is twice the
 * signed area of three points. IsConvex and Triangulate rely on the order that Clockwise produces,
 * while Contains takes either. Outlines close by index wrap-around, so the first point is not
 * repeated at the end.
 */
namespace Keltrava.Engine.Maths;

/// <summary>Simple polygons in a plane whose y points up.</summary>
public static class Polygon
{
    public static Vector2[] Clockwise(IReadOnlyList<Vector2> outline)
    {
        var twiceArea = 0f;
        for (var i = 0; i < outline.Count; i++)
            twiceArea += Turn(Vector2.Zero, outline[i], outline[(i + 1) % outline.Count]);
        // A positive sum means counterclockwise: (0, 0), (1, 0), (1, 1), (0, 1) gives 2 and is
        // reversed. Both branches return a new array.
        return twiceArea > 0 ? [.. outline.Reverse()] : [.. outline];
    }

    public static bool IsConvex(Vector2[] clockwise) =>
        Enumerable.Range(0, clockwise.Length)
            .All(i => Turn(clockwise[i], clockwise[(i + 1) % clockwise.Length], clockwise[(i + 2) % clockwise.Length]) <= 0);

    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = outline.Count - 1; i < outline.Count; previous = i++)
        {
            var (a, b) = (outline[previous], outline[i]);
            // Each edge crossed by a ray towards +x flips the result. The paired > tests skip
            // level edges, so the division never meets a zero height.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Cuts a clockwise outline into clockwise triangles, ear by ear.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] clockwise)
    {
        var left = Enumerable.Range(0, clockwise.Length).ToList();
        while (left.Count >= 3)
        {
            // When no ear is found this gives 0, so a corner is still cut and the loop ends.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            yield return Corner(ear);
            // Drops the ear's middle corner: a square yields (0, 1, 2), then (0, 2, 3).
            left.RemoveAt((ear + 1) % left.Count);
        }

        (int, int, int) Corner(int i) => (left[i], left[(i + 1) % left.Count], left[(i + 2) % left.Count]);

        bool IsEar((int A, int B, int C) corner)
        {
            var (a, b, c) = (clockwise[corner.A], clockwise[corner.B], clockwise[corner.C]);
            // Points are compared by value, so a second point at a corner's position does not
            // block the ear.
            return Turn(a, b, c) < 0 && !left.Select(i => clockwise[i])
                .Any(p => p != a && p != b && p != c && Turn(a, b, p) <= 0 && Turn(b, c, p) <= 0 && Turn(c, a, p) <= 0);
        }
    }

    /// <summary>Positive for a turn to the left.</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
