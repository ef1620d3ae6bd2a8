using Keltrava.Game.Art.Effects;
using Keltrava.Game.Art.Sounds;
using Keltrava.Game.Presentation.Effects;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Sound;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Scenes.Level;

/// <summary>Builds what shows and sounds a level: quality, cameras, sound and break effects.</summary>
public static class LevelPresentation
{
    private const int BreakEffects = 10;

    /// <summary>Comes first in a level: the objects built after it read the quality when they are created.</summary>
    public static void Build(LevelLayout level, SceneObject main)
    {
        _ = new SceneObject("Quality", new SceneQualityController(), new BatchingScript());
        LevelCameras.Build(level);
        main.With(new SoundsScript(), new MusicPlayer());
        _ = new SceneObject("BridgeEffects", new BridgeEffectsManager(new Template(BreakEffect.Build), BreakEffects));
        if (level.World == LevelWorld.Waterfall)
            _ = new SceneObject("WaterfallSound", new AudioSource { Clip = Ambience.Falls, Loop = true, Volume = 0.35f }, new waterfallSound());
    }
}
