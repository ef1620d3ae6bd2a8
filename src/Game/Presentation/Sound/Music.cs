/*
 * Picks a track from the scene's name, loads it into the object's AudioSource and plays it if
 * sound is on. StartMusic runs at Start, after each scene load and when a video succeeds, fails or
 * is cancelled; StopMusic runs when a video ad starts. OnDestroy takes back the handlers that
 * Start added.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens;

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
        if (Scene.Name == Loading.SceneName)
            return;

        // Level 1 gives (1 - 1) / LevelsPerStage + 1 = 1, the first world's track, because index 0
        // is the menu's. A stage past the end of Tracks keeps the clip already set.
        var stage = Loading.IsInMenu ? 0 : (LevelsConfiguration.GetLevelNumber(Scene.Name) - 1) / GameState.LevelsPerStage + 1;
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
        var facade = PluginManagerFacade.Instance;
        facade.VideoWatchedWithSuccessEvent += StartMusic;
        facade.FailWhileWathchingVideoEvent += StartMusic;
        facade.VideoWatchingCaneceledEvent += StartMusic;
        facade.VideoAdStartEvent += StopMusic;
    }

    protected override void OnDestroy()
    {
        Scene.Loaded -= OnSceneLoaded;
        // Without a facade there is nothing to unsubscribe from, so Instance is left alone.
        if (PluginManagerFacade.IsNull)
            return;

        var facade = PluginManagerFacade.Instance;
        facade.VideoWatchedWithSuccessEvent -= StartMusic;
        facade.FailWhileWathchingVideoEvent -= StartMusic;
        facade.VideoWatchingCaneceledEvent -= StartMusic;
        facade.VideoAdStartEvent -= StopMusic;
    }

    private void OnSceneLoaded(string scene) => StartMusic();
}
