namespace Keltrava.Game.Presentation.Sound;

/// <summary>Plays the menu's tune or the track of the level's world, from its beginning after each scene load and each video.</summary>
public sealed class Music : Component
{
    /// <summary>The menu's track, then each world's.</summary>
    private static readonly string[] Tracks =
    [
        "Music/menu", "Music/cityAmbient", "Music/waterfallAmbientNew", "Music/canyonAmbient", "Music/mountainsAmbient",
        "Music/waterfallAmbient",
    ];

    private AudioSource Source => Object.Require<AudioSource>();

    public void StartMusic()
    {
        if (Scene.Name == "Loading")
            return;

        var stage = Scene.Name == GameModule.FirstScene ? 0 : 1;
        if (stage < Tracks.Length)
            Source.Clip = Resources.Load<AudioClip>(Tracks[stage]);

        Source.Volume = 1;
        if (SoundSwitch.IsOn)
            Source.Play();
    }

    public void StopMusic() => Source.Stop();

    protected override void Start()
    {
        StartMusic();
        Scene.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        Scene.Loaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(string scene) => StartMusic();
}
