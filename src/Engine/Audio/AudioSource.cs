namespace Keltrava.Engine.Audio;

/// <summary>Plays clips. What is playing follows the real clock, so it is the same with and without a sound card.</summary>
public sealed class AudioSource : Component
{
    public static float MasterVolume
    {
        get => Application.State<Master>().Volume;
        set => Application.State<Master>().Volume = value;
    }

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Whether the clip plays whenever the source is enabled.</summary>
    public bool PlaysOnEnable { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => Voice is not null && !IsPaused;

    /// <summary>The playing that is under way or paused.</summary>
    public Voice? Voice { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of an earlier playing of it.</summary>
    public void Play(float delay = 0)
    {
        Voice = Clip is null ? null : new Voice(this, Clip, delay);
        IsPaused = false;
    }

    public void Stop() => Voice = null;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (IsPaused || Voice is not { } voice)
            return;

        voice.Position += Time.RealDelta * (voice.Position < 0 ? 1 : Pitch);
        if (Loop && voice.Position > 0)
            voice.Position %= voice.Clip.Length;
        if (voice.Position >= voice.Clip.Length)
            Stop();
    }

    private sealed class Master
    {
        public float Volume = 1;
    }
}
