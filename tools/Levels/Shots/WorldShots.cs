using Keltrava.Driver;
using Keltrava.Game.Core;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>Each world at each quality during a run, every camera of one run, and a collapse.</summary>
internal static class WorldShots
{
    /// <summary>The widest level of each world.</summary>
    private static readonly (int Level, string World)[] Worlds = [(8, "city"), (16, "waterfall"), (24, "canyon"), (32, "mountains"), (38, "winter")];

    private const double IntoTheRun = 2.5;

    public static void Take(Studio studio)
    {
        foreach (var (level, world) in Worlds)
        {
            foreach (var quality in Enum.GetValues<Quality>())
            {
                using var game = InRun(studio, level, quality);
                studio.Shoot($"world-{world}-{quality.ToString().ToLowerInvariant()}");
            }
        }

        Cameras(studio);
        Collapse(studio);
    }

    /// <summary>The first part of each world's hint over an empty level, over its three-star bridge and over a bare road.</summary>
    public static void Ghosts(Studio studio)
    {
        foreach (var (level, world) in Worlds)
        {
            foreach (var (built, build) in ((string, Action<GameDriver>)[])[("", _ => { }), ("-built", g => g.DrawSolution()), ("-road", g => g.DrawRoad())])
            {
                using var game = GameDriver.InLevel(level, options: studio.Options, prepare: () => CoinsManager.Instance.IncreaseNumberOfCoins(1));
                build(game);
                game.Tap(GameDriver.Gameplay + "/Hint", leadsTo: "HintsPopup");
                game.Tap("HintsPopup/Content/UseHint", leadsTo: "HintBuildOrShowGhostPopup");
                game.Tap("Content/Show", leadsTo: GameDriver.Gameplay);
                game.Run(0.5);
                studio.Shoot($"ghost-{world}{built}");
            }
        }
    }

    /// <summary>The camera button steps through the fixed positions, then outside and inside the vehicle, then back.</summary>
    private static void Cameras(Studio studio)
    {
        using var game = InRun(studio, 16, Quality.Ultra);
        for (var view = 1; ; view++)
        {
            game.Tap("ChangeCamera");
            game.Run(0.6);
            if (Refs.CameraChanger.activeCameraNumber == CameraChanger.MainView)
                return;
            studio.Shoot($"camera-{view}");
        }
    }

    private static void Collapse(Studio studio)
    {
        using var game = GameDriver.InLevel(24, options: studio.Options, prepare: () => QualityController.Instance.SetQuality((int)Quality.Ultra));
        game.DrawRoad();
        game.Tap("LeftPanel/Start");
        game.Run(3.5);
        studio.Shoot("collapse");
    }

    private static GameDriver InRun(Studio studio, int level, Quality quality)
    {
        var game = GameDriver.InLevel(level, options: studio.Options, prepare: () => QualityController.Instance.SetQuality((int)quality));
        game.DrawSolution();
        game.Tap("LeftPanel/Start");
        game.Run(IntoTheRun);
        return game;
    }
}
