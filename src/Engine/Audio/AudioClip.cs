namespace Keltrava.Engine.Audio;

/// <summary>An unchanging mono sound. Its length is known at once; its samples are made on first use, on any thread.</summary>
public sealed class AudioClip(string name, float seconds, Action<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(() =>
    {
        var buffer = new float[(int)MathF.Round(seconds * SampleRate)];
        synthesise(buffer);
        return buffer;
    });

    public string Name { get; } = name;

    public float Length { get; } = seconds;

    public bool IsSynthesised => samples.IsValueCreated;

    /// <summary>From -1 to 1.</summary>
    public float[] Samples => samples.Value;
}
