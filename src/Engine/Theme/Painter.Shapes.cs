namespace Keltrava.Engine.Theme;

public sealed partial class Painter
{
    public Painter Circle(float x, float y, float radius) => Around(x, y, radius, radius, (dx, dy) => Length(dx, dy) - radius);

    /// <summary>A circle's outline; <paramref name="radius"/> reaches the middle of the line.</summary>
    public Painter Ring(float x, float y, float radius, float width) =>
        Around(x, y, radius + width / 2, radius + width / 2, (dx, dy) => MathF.Abs(Length(dx, dy) - radius) - width / 2);

    public Painter Ellipse(float x, float y, float radiusX, float radiusY) =>
        Around(x, y, radiusX, radiusY, (dx, dy) => (Length(dx / radiusX, dy / radiusY) - 1) * MathF.Min(radiusX, radiusY));

    /// <summary>A round-capped part of a ring, anticlockwise from one angle to a greater one.</summary>
    public Painter Arc(float x, float y, float radius, float width, float from, float to)
    {
        var (start, end) = (Polar(radius, from), Polar(radius, to));
        return Around(x, y, radius + width / 2, radius + width / 2, (dx, dy) =>
            Scalar.Repeat(MathF.Atan2(dy, dx) * Scalar.RadiansToDegrees - from, 360) <= to - from
                ? MathF.Abs(Length(dx, dy) - radius) - width / 2
                : MathF.Min(Length(dx - start.X, dy - start.Y), Length(dx - end.X, dy - end.Y)) - width / 2);
    }

    /// <summary>A rectangle given by its centre; with a <paramref name="rim"/>, only an outline of that width inside its edge.</summary>
    public Painter Box(float x, float y, float width, float height, float radius = 0, float rim = 0) =>
        Around(x, y, width / 2, height / 2, (dx, dy) =>
        {
            var (outX, outY) = (MathF.Abs(dx) - width / 2 + radius, MathF.Abs(dy) - height / 2 + radius);
            var distance = Length(MathF.Max(outX, 0), MathF.Max(outY, 0)) + MathF.Min(MathF.Max(outX, outY), 0) - radius;
            return rim > 0 ? MathF.Abs(distance + rim / 2) - rim / 2 : distance;
        });

    /// <summary>A line with round caps and joins through the points x1, y1, x2, y2...</summary>
    public Painter Line(float width, params ReadOnlySpan<float> coordinates) => Outline(coordinates.ToArray(), width / 2, filled: false);

    public Painter Line(float width, Vector2 from, Vector2 to) => Line(width, from.X, from.Y, to.X, to.Y);

    /// <summary>A filled outline through the points x1, y1, x2, y2..., grown by <paramref name="rounding"/> to round its corners.</summary>
    public Painter Polygon(float rounding, params ReadOnlySpan<float> coordinates) =>
        Outline([.. coordinates, coordinates[0], coordinates[1]], rounding, filled: true);

    /// <summary>A star with one point up.</summary>
    public Painter Star(float x, float y, float outerRadius, float innerRadius, float rounding = 0, int points = 5) =>
        Polygon(rounding, [.. Enumerable.Range(0, 2 * points)
            .Select(i => Polar(i % 2 == 0 ? outerRadius : innerRadius, 90 + i * 180f / points))
            .SelectMany(corner => new[] { x + corner.X, y + corner.Y })]);

    /// <summary>A triangular arrowhead whose base is centred on a point.</summary>
    public Painter Arrowhead(float x, float y, float angle, float size)
    {
        var (tip, side) = (Polar(size, angle), Polar(size * 0.85f, angle + 90));
        return Polygon(size / 6, x + tip.X, y + tip.Y, x + side.X, y + side.Y, x - side.X, y - side.Y);
    }

    /// <summary>Lines that point away from a centre, between two radii, one at each angle.</summary>
    public Painter Rays(float x, float y, float from, float to, float width, params ReadOnlySpan<float> angles)
    {
        foreach (var angle in angles)
            Line(width, new Vector2(x, y) + Polar(from, angle), new Vector2(x, y) + Polar(to, angle));
        return this;
    }

    private static Vector2 Polar(float radius, float degrees) =>
        radius * new Vector2(MathF.Cos(degrees * Scalar.DegreesToRadians), MathF.Sin(degrees * Scalar.DegreesToRadians));

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    private Painter Around(float x, float y, float reachX, float reachY, Func<float, float, float> distanceAtOffset) =>
        Shape(new Vector2(x - reachX, y - reachY), new Vector2(x + reachX, y + reachY), (px, py) => distanceAtOffset(px - x, py - y));

    private Painter Outline(float[] path, float radius, bool filled)
    {
        var points = path.Chunk(2).Select(pair => new Vector2(pair[0], pair[1])).ToArray();
        return Shape(points.Aggregate(Vector2.Min) - new Vector2(radius), points.Aggregate(Vector2.Max) + new Vector2(radius), (x, y) =>
        {
            var nearest = float.MaxValue;
            for (var i = 2; i < path.Length; i += 2)
            {
                var (dx, dy, alongX, alongY) = (x - path[i - 2], y - path[i - 1], path[i] - path[i - 2], path[i + 1] - path[i - 1]);
                var t = Scalar.Clamp01((dx * alongX + dy * alongY) / (alongX * alongX + alongY * alongY + 1e-9f));
                nearest = MathF.Min(nearest, Length(dx - t * alongX, dy - t * alongY));
            }
            return (filled && Maths.Polygon.Contains(points, new Vector2(x, y)) ? -nearest : nearest) - radius;
        });
    }
}
