using System.Diagnostics;
using Keltrava.Desktop;
using Keltrava.Driver;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Tools.Bench;

/// <summary>Whole frames in a real, uncapped window of 1280×720. These need a display.</summary>
internal static class FrameBenchmark
{
    private const int Frames = 100;
    private const int Loads = 50;

    /// <summary>More frames than the renderer keeps what it no longer draws; they are played without cameras, to save time.</summary>
    private const int SettlingFrames = 650;

    /// <summary>The widest level of each world.</summary>
    private static readonly int[] Levels = [8, 16, 24, 32, 38];

    /// <summary>At each quality, the rate of a test run in whichever world is slowest.</summary>
    public static IEnumerable<Figure> Rates()
    {
        using var window = Open();
        foreach (var quality in Enum.GetValues<Quality>())
        {
            var slowest = Levels.Max(level =>
            {
                using var game = InRun(window, level, quality);
                return Enumerable.Range(0, Frames).Select(_ => Seconds(() => game.Step())).Order().ElementAt(Frames / 2);
            });
            yield return new Figure($"fps.{quality.ToString().ToLowerInvariant()}", 1 / slowest, "fps");
        }
    }

    public static IEnumerable<Figure> Allocation()
    {
        using var window = Open();
        yield return new Figure("frame.alloc", Levels.Max(level =>
        {
            using var game = InRun(window, level, Quality.Ultra);
            return Timing.AllocatedBytes(() => game.Step(), Frames);
        }), "B");
    }

    /// <summary>A frame of a run on the longest level of the four main worlds.</summary>
    public static IEnumerable<Figure> WithoutDrawing()
    {
        using var window = Open();
        var milliseconds = Enumerable.Range(0, 5).Select(_ =>
        {
            using var game = InRun(window, 32, Quality.Ultra);
            window.Draws = false;
            return Seconds(() => game.Step(Frames)) * 1000 / Frames;
        });
        yield return new Figure("frame.cpu", milliseconds.Order().ElementAt(2), "ms");
    }

    /// <summary>The most that the process has held after the menu and a run in each world, the graphics driver included.</summary>
    public static IEnumerable<Figure> Memory()
    {
        using var window = Open();
        GameDriver.InMenu(new() { Host = window }).Dispose();
        foreach (var level in Levels)
        {
            using var game = InRun(window, level, Quality.Ultra);
            game.Step(Frames);
        }
        yield return new Figure("memory.peak", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, "MB");
    }

    /// <summary>The longest wait for a level's first picture, and what many loads leave behind.</summary>
    public static IEnumerable<Figure> Loading()
    {
        using var window = Open();
        using var game = GameDriver.InLevel(options: new() { Host = window });
        Array.ForEach(Levels, Load);
        var before = Settle();
        var slowest = Enumerable.Range(0, Loads).Max(i => Seconds(() => Load(i % LevelsConfiguration.NumberOfLevels() + 1)));
        var after = Settle();

        yield return new Figure("load.level", slowest, "s");
        yield return new Figure("load.memory.growth", (after.Bytes - before.Bytes) / 1024.0, "KB");
        yield return new Figure("load.gpu.growth", after.GpuObjects - before.GpuObjects, "objects");

        void Load(int level)
        {
            GameState.CurrentLevel = level;
            GameState.CurrentStage = GameState.GetCurrentStage();
            Scene.Load(LevelsConfiguration.LevelName(level));
            game.Step();
        }

        (long Bytes, int GpuObjects) Settle()
        {
            Load(1);
            var cameras = Camera.All.ToList();
            cameras.ForEach(camera => camera.Enabled = false);
            game.Step(SettlingFrames);
            cameras.ForEach(camera => camera.Enabled = true);
            game.Step();
            game.Logged.Clear();
            return (GC.GetTotalMemory(forceFullCollection: true), window.GpuObjects);
        }
    }

    private static GameWindow Open() => new GameWindow(new WindowOptions { Uncapped = true }).Open();

    private static double Seconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The vehicle is on its way over the level's own solution.</summary>
    private static GameDriver InRun(GameWindow window, int level, Quality quality)
    {
        window.Draws = false;
        var game = GameDriver.InLevel(level, options: new() { Host = window }, prepare: () => QualityController.Instance.SetQuality((int)quality));
        game.DrawSolution();
        game.StartRun();
        game.Run(0.7);
        window.Draws = true;
        game.Step(20);
        return game;
    }
}
