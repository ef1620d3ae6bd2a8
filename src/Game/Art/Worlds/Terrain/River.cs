using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Terrain;

/// <summary>
/// The plan of a level's water. The road runs out on two headlands; in front of them a bay keeps the view clear, and behind them
/// the river winds to the horizon.
/// </summary>
internal sealed class River(Site site)
{
    /// <summary>Half the width of the headlands.</summary>
    public const float Headland = 7.4f;

    /// <summary>The headlands' front corners are cut off from here, so that they never hide an anchor.</summary>
    public const float Chamfer = 5.1f;

    public const float WorldRadius = 640;

    /// <summary>How far the shore has drawn back (y) at a distance from the road (x).</summary>
    private static readonly Vector2[] Bay =
        [new(Chamfer, 0), new(Headland, 1.8f), new(9, 4.5f), new(10.5f, 12), new(14, 24), new(28, 42), new(70, 62), new(200, 80),
            new(WorldRadius, 40)];

    private static readonly Vector2[] Harbour =
        [new(Chamfer, 0), new(Headland, 1.8f), new(9.4f, 4), new(9.5f, 48), new(70, 48), new(WorldRadius, 110)];

    private readonly Noise noise = new(site.Seed);

    /// <summary>Whether the shores are built quays.</summary>
    public bool IsEmbanked { get; init; }

    /// <summary>How far each shore draws back just behind the road.</summary>
    public float Basin { get; init; } = 10;

    public float FarHalfWidth { get; init; } = 30;

    public float Meander { get; init; } = 30;

    /// <summary>How much of its height above the water a bank has left in the distance.</summary>
    public float FarHeight { get; init; } = 0.5f;

    public float MiddleAt(float z) => site.Middle + Meander * Noise.Step(30, 160, z) * MathF.Sin(z / 85 + noise.At(0) * MathF.PI);

    public float ShoreAt(Bank bank, float z)
    {
        var wiggle = IsEmbanked ? 0 : (noise.Smooth(z / 13, bank.Side * 7) + 1) * 3.5f * Noise.Step(9, 40, MathF.Abs(z));
        if (z < 0)
            return bank.Edge + bank.Side * (Along(IsEmbanked ? Harbour : Bay, -z) + wiggle);
        var opening = IsEmbanked ? Scalar.InverseLerp(9.4f, 9.5f, z) : Noise.Step(Headland - 3, 24, z) * Scalar.InverseLerp(Headland, 10, z);
        var halfWidth = float.Lerp(site.Gap / 2 + Basin * opening, FarHalfWidth, Scalar.InverseLerp(50, 260, z));
        return MiddleAt(z) + bank.Side * (halfWidth + wiggle);
    }

    /// <summary>The height of the land on both sides.</summary>
    public float HeightAt(float z) => (site.WaterLevel + MathF.Max(1.5f, -site.WaterLevel * FarHeight)) * Noise.Step(22, 170, z);

    private Bank BankAt(Vector3 point) => point.X < MiddleAt(point.Z) ? site.Left : site.Right;

    public Vector3 Grounded(Vector3 point) => point with { Y = HeightAt(point.Z) };

    /// <summary>How far a point lies from the shore along x; negative over the water.</summary>
    public float Inland(Vector3 point)
    {
        var bank = BankAt(point);
        return (point.X - ShoreAt(bank, point.Z)) * bank.Side;
    }

    /// <summary>The point on the ground so far inland from a shore.</summary>
    public Vector3 Ashore(Bank bank, float z, float inland) => new(ShoreAt(bank, z) + bank.Side * inland, HeightAt(z), z);

    /// <summary>The top edge of a bank from front to back, in steps that lengthen with the distance from the road.</summary>
    public Vector3[] Rim(Bank bank) =>
        [.. Walk(bank, -1).Reverse(), .. new[] { -Headland, -Chamfer - 0.2f, -Chamfer, -2, 1, 4, Headland }.Select(z => Ashore(bank, z, 0)),
            .. Walk(bank, 1)];

    private IEnumerable<Vector3> Walk(Bank bank, int direction)
    {
        var last = Ashore(bank, direction * Headland, 0);
        for (var z = Headland + 0.1f; z < WorldRadius; z += z < 16 ? 0.1f : z / 60)
        {
            var next = Ashore(bank, direction * z, 0);
            var stride = direction > 0 ? 2.4f + z * 0.075f : MathF.Max(2.6f, z * 0.19f);
            var distance = Vector3.Distance(last, next);
            var atQuayCorner = IsEmbanked && z is > 9.35f and < 9.55f;
            if (distance < stride && !atQuayCorner)
                continue;
            var steps = Math.Max(1, (int)(distance / stride));
            for (var step = 1; step <= steps; step++)
                yield return Vector3.Lerp(last, next, (float)step / steps);
            last = next;
        }
    }

    private static float Along(Vector2[] line, float x)
    {
        var next = 1;
        while (next < line.Length - 1 && line[next].X < x)
            next++;
        return float.Lerp(line[next - 1].Y, line[next].Y, Scalar.InverseLerp(line[next - 1].X, line[next].X, x));
    }
}
