namespace Keltrava.Engine.Audio;

/// <summary>One playing of a clip by a source.</summary>
public sealed class Voice(AudioSource source, AudioClip clip, float delay)
{
    public AudioClip Clip { get; } = clip;

    /// <summary>Seconds into the clip; negative while a delay runs.</summary>
    public float Position { get; internal set; } = -delay;

    public float Volume => source.Mute ? 0 : source.Volume * AudioSource.MasterVolume;

    public float Pitch => source.Pitch;

    public bool Loops => source.Loop;
}
