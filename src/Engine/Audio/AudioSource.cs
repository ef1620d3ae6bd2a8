namespace Keltrava.Engine.Audio;

/// <summary>Plays clips. What is playing follows the real clock, so it is the same with and without a sound card.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = [];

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

    public bool IsPlaying => voices.Count > 0 && !IsPaused;

    public IReadOnlyList<Voice> Voices => voices;

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of an earlier playing of it.</summary>
    public void Play(float delay = 0)
    {
        voices.RemoveAll(static voice => !voice.IsOneShot);
        IsPaused = false;
        if (Clip is not null)
            voices.Add(new Voice(this, Clip, 1, delay, isOneShot: false));
    }

    /// <summary>Plays a clip once, over whatever else the source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float gain = 1) => voices.Add(new Voice(this, clip, gain, 0, isOneShot: true));

    public void Stop() => voices.Clear();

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
        if (IsPaused)
            return;
        foreach (var voice in voices)
        {
            voice.Position += Time.RealDelta * (voice.Position < 0 ? 1 : Pitch);
            if (voice.Loops && voice.Position > 0)
                voice.Position %= voice.Clip.Length;
        }
        voices.RemoveAll(static voice => voice.Position >= voice.Clip.Length);
    }

    private sealed class Master
    {
        public float Volume = 1;
    }
}
