namespace Keltrava.Game.Core.Bridge;

/// <summary>Draws a cable as two lines, one on each truss, that sag when its ends come closer than its length.</summary>
public sealed class Rope(LineRenderer line, LineRenderer line2) : Component
{
    private const int SamplesPerHalf = 7;

    /// <summary>How far the curve's outer control points rise for each unit of slack.</summary>
    private const float Smooth = 1.84f;
    private const float TwistsPerUnit = 10f / 3;

    /// <summary>The uniform Catmull-Rom curve from <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector2 PointOnCurve(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return 0.5f * ((-t3 + 2 * t2 - t) * p0 + (3 * t3 - 5 * t2 + 2) * p1 + (-3 * t3 + 4 * t2 + t) * p2 + (t3 - t2) * p3);
    }

    /// <summary>Shapes the lines around the rope's object, which lies midway between the two ends.</summary>
    public void SetRopePositionBetweenPoints(Vector2 p1, Vector2 p2, float straightLineLength)
    {
        var (start, end) = ((p1 - p2) / 2, (p2 - p1) / 2);
        var span = MathF.Min(Vector2.Distance(p1, p2), straightLineLength);
        var middle = new Vector2(0, -MathF.Cos(span / straightLineLength * MathF.PI / 2) * straightLineLength / 2);
        var rise = new Vector2(0, (straightLineLength - span) * Smooth);

        line.Points.Clear();
        line2.Points.Clear();
        AddHalf(start + rise, start, middle, end);
        AddHalf(start, middle, end, end + rise);
        AddPoint(end);
        line.Material.TextureScale = line2.Material.TextureScale = new Vector2(straightLineLength * TwistsPerUnit, 1);
    }

    private void AddHalf(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        for (var i = 0; i < SamplesPerHalf; i++)
            AddPoint(PointOnCurve(p0, p1, p2, p3, (float)i / SamplesPerHalf));
    }

    private void AddPoint(Vector2 point)
    {
        line.Points.Add(point.WithZ(-BridgeLayout.TrussZ));
        line2.Points.Add(point.WithZ(BridgeLayout.TrussZ));
    }
}
