using Keltrava.Driver;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Tools.Levels;

/// <summary>A bridge drawn by real drags in the real scene, and the level's vehicle sent over it.</summary>
/// <param name="IsDrawn">Whether the drags made exactly the bridge that was asked for.</param>
/// <param name="Cost">What the game charged.</param>
/// <param name="Outcome">How the run ended.</param>
/// <param name="PeakStress">The highest stress of any element, where 1 breaks it.</param>
/// <param name="Broken">How many elements were lost.</param>
internal sealed record Trial(bool IsDrawn, int Cost, RunOutcome Outcome, float PeakStress, int Broken)
{
    private const double Patience = 40;

    public bool IsWon => this is { IsDrawn: true, Outcome: RunOutcome.Finished, Broken: 0 };

    /// <summary>Opens the puzzle on a layout that need not be the shipped one.</summary>
    public static GameDriver Open(Puzzle puzzle, LevelLayout layout) => GameDriver.InLevel(
        puzzle.Level,
        puzzle.Mode,
        new DriverOptions { FrameRate = 50 },
        () => Resources.Register(LevelFile.PathOf(puzzle.Scene), () => LevelFile.Write(layout)));

    public static Trial Of(Puzzle puzzle, LevelLayout layout, MapObjectData bridge)
    {
        using var game = Open(puzzle, layout);
        var isDrawn = Draw(game, bridge);
        var (cost, peak, broken) = (game.Bridge.cost, 0f, 0);

        game.Bridge.ElementDestroyed += _ => broken++;
        game.StartRun();
        game.TryRunUntil(
            () =>
            {
                peak = MathF.Max(peak, StressOf(game.Bridge));
                return game.Outcome != RunOutcome.Undecided;
            },
            Patience);
        return new Trial(isDrawn, cost, game.Outcome, peak, broken);
    }

    /// <summary>Whether real drags make exactly this bridge, without a run.</summary>
    public static bool CanDraw(Puzzle puzzle, LevelLayout layout, MapObjectData bridge)
    {
        using var game = Open(puzzle, layout);
        return Draw(game, bridge);
    }

    /// <summary>The highest stress in a bridge at this moment.</summary>
    public static float StressOf(MapObject bridge)
    {
        var stress = 0f;
        foreach (var element in bridge.constraints)
        {
            if (element is not GravityConstraint && !element.IsSlack)
                stress = MathF.Max(stress, element.Strain);
        }
        return stress;
    }

    private static bool Draw(GameDriver game, MapObjectData bridge)
    {
        game.DrawBridge(bridge);
        return new MapObjectData(game.Bridge).Elements().ToHashSet().SetEquals(bridge.Elements());
    }
}
