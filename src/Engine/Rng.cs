namespace Keltrava.Engine;

/// <summary>The run's random source; a seed gives the same draws every time.</summary>
public static class Rng
{
    /// <summary>A fraction in [0, 1).</summary>
    public static float Fraction => Source.NextSingle();

    private static Random Source => Application.State<Seeded>().Random;

    public static float Range(float min, float max) => min + (max - min) * Fraction;

    /// <summary>An integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }

    private sealed class Seeded
    {
        public Random Random { get; } = new(Application.Current.Options.Seed);
    }
}
