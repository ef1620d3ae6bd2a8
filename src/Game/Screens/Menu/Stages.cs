using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Screens.Menu;

/// <summary>How the levels fall into worlds, which are numbered from 1.</summary>
public static class Stages
{
    /// <summary>The worlds of the world choice; the winter world comes after them.</summary>
    public const int Regular = 4;

    public const int Winter = 5;
    public const int LevelsEach = GameState.LevelsPerStage;

    private static readonly string[] Names = ["城市", "瀑布", "峡谷", "高山", "圣诞"];

    /// <summary>What the player knows a world by: its card, the loading screen and its unlock say this.</summary>
    public static string Name(int stage) => Names[stage - 1];

    public static int Level(int stage, int place) => place + LevelsEach * (stage - 1);

    /// <summary>The level that opens a world.</summary>
    public static int Gate(int stage) => Level(stage, 1);

    /// <summary>The levels of a world that can be locked.</summary>
    public static (int Min, int Max) LockableLevels(int stage) => (Math.Max(2, Gate(stage)), Level(stage, LevelsEach));
}
