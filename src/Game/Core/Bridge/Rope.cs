namespace Keltrava.Game.Core.Bridge;

/// <summary>Draws a cable as two lines, one on each truss, that sag when its ends come closer than its length.</summary>
public sealed class Rope(LineRenderer line, LineRenderer line2) : Component
{
    private const int SamplesPerHalf = 7;

    /// <summary>How far the curve's outer control points rise for each unit of slack.</summary>
    private const float Smooth = 1.84f;
    private const float TwistsPerUnit = 10f / 3;

    private Vector2 start;
    private Vector2 end;
    private float straightLineLength = 1;

    /// <summary>The uniform Catmull-Rom curve from <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector2 PointOnCurve(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        return 0.5f * ((-t3 + 2 * t2 - t) * p0 + (3 * t3 - 5 * t2 + 2) * p1 + (-3 * t3 + 4 * t2 + t) * p2 + (t3 - t2) * p3);
    }

    /// <summary>Samples the curve through all control points but the two outer ones, which only steer it. False for fewer than four.</summary>
    public static bool CatmullRom(ReadOnlySpan<Vector2> inCoordinates, Span<Vector2> outCoordinates, int samples)
    {
        if (inCoordinates.Length < 4)
            return false;
        var next = 0;
        for (var rest = inCoordinates; rest.Length >= 4; rest = rest[1..])
        {
            for (var i = 0; i < samples; i++)
                outCoordinates[next++] = PointOnCurve(rest[0], rest[1], rest[2], rest[3], (float)i / samples);
        }
        outCoordinates[next] = inCoordinates[^2];
        return true;
    }

    /// <summary>The rope's object lies midway between the two ends.</summary>
    public void SetRopePositionBetweenPoints(Vector2 p1, Vector2 p2, float restLength)
    {
        (start, end, straightLineLength) = ((p1 - p2) / 2, (p2 - p1) / 2, restLength);
        UpdateRopePosition();
    }

    /// <summary>Shapes the lines between the two ends.</summary>
    public void UpdateRopePosition()
    {
        var rise = new Vector2(0, (straightLineLength - SpanOf(start, end)) * Smooth);
        Span<Vector2> curve = stackalloc Vector2[2 * SamplesPerHalf + 1];
        CatmullRom([start + rise, start, CalcMidPointPosition(start, end), end, end + rise], curve, SamplesPerHalf);

        line.Points.Clear();
        line2.Points.Clear();
        foreach (var point in curve)
        {
            line.Points.Add(point.WithZ(-BridgeLayout.TrussZ));
            line2.Points.Add(point.WithZ(BridgeLayout.TrussZ));
        }
        line.Material.TextureScale = line2.Material.TextureScale = new Vector2(straightLineLength * TwistsPerUnit, 1);
    }

    /// <summary>A taut rope is straight; one whose ends touch hangs down by half its length.</summary>
    public Vector2 CalcMidPointPosition(Vector2 p1, Vector2 p2) =>
        (p1 + p2) / 2 - new Vector2(0, MathF.Cos(SpanOf(p1, p2) / straightLineLength * MathF.PI / 2) * straightLineLength / 2);

    private float SpanOf(Vector2 p1, Vector2 p2) => MathF.Min(Vector2.Distance(p1, p2), straightLineLength);
}
