namespace Keltrava.Game.Art.Worlds.Modelling;

/// <summary>A world's sky, light, air and water.</summary>
internal sealed record Climate
{
    public required Color Zenith { get; init; }

    /// <summary>The sky a little above the horizon.</summary>
    public required Color LowSky { get; init; }

    public required Color Horizon { get; init; }

    /// <summary>What distant land fades to.</summary>
    public required Color Haze { get; init; }

    /// <summary>The distance over which the air hides about two thirds of a thing's own colour.</summary>
    public required float Visibility { get; init; }

    public required Color Sun { get; init; }

    public Vector3 SunEuler { get; init; } = new(38, 32, 0);

    public required Color SkyLight { get; init; }

    public required Color GroundLight { get; init; }

    public required Color Cloud { get; init; }

    public required Color CloudShade { get; init; }

    public required Color DeepWater { get; init; }

    public required Color Shallows { get; init; }

    public Vector3 ToSun => -Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(SunEuler));

    /// <summary>The sky's colour so many degrees above the horizon.</summary>
    public Color SkyAt(float elevation) =>
        Color.Lerp(Color.Lerp(Horizon, LowSky, elevation / 7), Zenith, 1 - MathF.Exp(-MathF.Max(0, elevation - 4) / 14));
}
