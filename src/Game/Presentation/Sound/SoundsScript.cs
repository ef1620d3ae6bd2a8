namespace Keltrava.Game.Presentation.Sound;

/// <summary>Plays a level's sound effects on eight shared players, and the vehicle's engine on one of its own.</summary>
public sealed partial class SoundsScript : Component
{
    public const int AudioSourceSize = 8;

    private readonly AudioSource[] audios = new AudioSource[AudioSourceSize];
    private readonly int[] priorities = new int[AudioSourceSize];
    private bool soundIsOff;

    /// <summary>Plays a clip on a player that is free or busy with something less important; priority 0 is the most important.</summary>
    public void PlaySound(AudioClip? clip, float volume, float pitch, int priority)
    {
        if (clip is null || soundIsOff || !SoundSwitch.IsOn)
            return;

        for (var i = 0; i < audios.Length; i++)
        {
            var player = audios[i];
            if (player.IsPlaying && priorities[i] <= priority)
                continue;

            (player.Clip, player.Volume, player.Pitch, priorities[i]) = (clip, volume, pitch, priority);
            player.Play();
            return;
        }
    }

    /// <summary>Mutes the effects until the run stops.</summary>
    public void SoundOff() => soundIsOff = true;

    public void HitElem() => PlaySound(Clip("Sounds/punch"), 1, Rng.Range(1, 4) switch { 1 => 1, 2 => 1.05f, _ => 0.95f }, priority: 1);

    public void ElementPlacedWrong(float x, float y) => PlaySound(Clip("Sounds/wrongPlace"), 1, 1, priority: 2);

    public void ElementHitWater() => PlaySound(Clip("Sounds/waterSplashBridge"), 0.5f, 1, priority: 2);

    protected override void OnCreate()
    {
        engineRunAS = Object.Add(new AudioSource { Loop = true });
        for (var i = 0; i < audios.Length; i++)
            audios[i] = Object.Add<AudioSource>();
    }

    private static AudioClip? Clip(string? path) => path is null ? null : Resources.Load<AudioClip>(path);
}
