namespace Keltrava.Game.Core.Progress;

/// <summary>The levels: their order, and what each asks and offers in each mode. Level numbers start at 1.</summary>
public static partial class LevelsConfiguration
{
    private static readonly Row[] Rows = Table();
    private static readonly LevelInfo UnknownLevel = new(1000, 3000, 10000, steelAvailable: true, cablesAvailable: true, vehicleName: null);

    public static IReadOnlyList<string> levelOrder { get; } = [.. Rows.Select(row => row.Scene)];

    public static IReadOnlyDictionary<string, LevelInfo> levelsEasy { get; } =
        Rows.Where(row => row.EasyVehicle is not null).ToDictionary(row => row.Scene, row => row.Info(row.Normal, row.EasyVehicle));

    public static IReadOnlyDictionary<string, LevelInfo> levelsNormal { get; } =
        Rows.ToDictionary(row => row.Scene, row => row.Info(row.Normal, row.Vehicle));

    public static IReadOnlyDictionary<string, LevelInfo> levelsHard { get; } =
        Rows.Where(row => row.Hard is not null).ToDictionary(row => row.Scene, row => row.Info(row.Hard!.Value, row.Vehicle));

    /// <summary>The current mode's levels by scene name. The winter levels exist in normal mode only.</summary>
    public static IReadOnlyDictionary<string, LevelInfo> levelInfoBinding => LevelsOf(GameModeHelper.currentMode);

    public static IReadOnlyDictionary<string, LevelInfo> LevelsOf(GameMode mode) => mode switch
    {
        GameMode.EasyMode => levelsEasy,
        GameMode.HardMode => levelsHard,
        _ => levelsNormal,
    };

    public static int NumberOfLevels() => Rows.Length;

    public static string LevelName(int levelNumber) => Rows[levelNumber - 1].Scene;

    /// <summary>-1 for a scene that is not a level.</summary>
    public static int GetLevelNumber(string levelName) => Array.FindIndex(Rows, row => row.Scene == levelName) is >= 0 and var i ? i + 1 : -1;

    public static int HintsNumberForLevel(int levelNumber) => Rows[levelNumber - 1].HintParts;

    public static LevelInfo LevelInfoForLevel(string levelName) => levelInfoBinding.GetValueOrDefault(levelName, UnknownLevel);
}
