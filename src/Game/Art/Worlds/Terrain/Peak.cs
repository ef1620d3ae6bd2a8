using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Terrain;

/// <summary>The shape of a hill or a mountain: ridges that run down from a summit.</summary>
internal sealed record Peak(Vector3 Foot, float Radius, float Height, int Seed)
{
    public int Sides { get; init; } = 12;

    public int Rings { get; init; } = 5;

    /// <summary>Above 1 the flanks are hollow and the summit sharp; below 1 it is a dome.</summary>
    public float Sharpness { get; init; } = 1.25f;

    public float Ruggedness { get; init; } = 1;

    /// <summary>The radius of the summit, as a share of the foot's.</summary>
    public float Crater { get; init; }

    /// <summary>The rings from the foot to the summit.</summary>
    public Vector3[][] Surface()
    {
        var noise = new Noise(Seed);
        var lean = new Vector3(noise.At(-1), 0, noise.At(-2)) * Radius * 0.2f * Ruggedness * (Crater > 0 ? 0 : 1);
        return [.. Enumerable.Range(0, Rings + 1).Select(ring => Shapes.Ring(Sides, (side, heading) =>
        {
            // Spurs and gullies alternate, and each ring zigzags between them, as a snow line does.
            var spur = (side % 2 * 2 - 1) * (0.7f + noise.At(side, -3) * 0.5f) * Ruggedness;
            var climb = (ring + (ring == 0 || ring == Rings ? 0 : spur * 0.28f + noise.At(side, ring + 60) * 0.15f)) / Rings;
            var width = float.Lerp(1, Crater, climb);
            var ridge = 1 + spur * 0.17f + (noise.At(side, -1) * 0.12f + noise.At(side, ring) * 0.1f) * Ruggedness;
            var sideways = new Vector3(heading.Z, 0, -heading.X) * noise.At(side, ring + 20) * 1.1f / Sides;
            var height = Sharpness >= 1 ? MathF.Pow(climb, Sharpness) : 1 - MathF.Pow(1 - climb, 1 / Sharpness);
            var bump = ring == 0 ? 0 : noise.At(side, ring + 40) * 0.25f / Rings * Ruggedness * MathF.Sqrt(width);
            return Foot + (heading * ridge + sideways) * Radius * width + lean * climb + Vector3.UnitY * Height * (height + bump);
        }))];
    }
}
