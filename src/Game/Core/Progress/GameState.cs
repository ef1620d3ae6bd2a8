/*
 * Keeps the level and stage in the application's state. LoadLevel sets both and then loads the
 * scene, whereas setting CurrentLevel alone leaves CurrentStage as it was.
 */
using Keltrava.Game.Screens;

namespace Keltrava.Game.Core.Progress;

/// <summary>The level and the world ("stage") being played.</summary>
public static class GameState
{
    public const int LevelsPerStage = 8;

    public static int CurrentLevel
    {
        get => Stored.Level == 0 ? 1 : Stored.Level;
        set => Stored.Level = value;
    }

    public static int CurrentStage
    {
        get => Stored.Stage;
        set => Stored.Stage = value;
    }

    private static Position Stored => Application.State<Position>();

    /// <summary>
    /// Rounds up: level 8 gives 1 + 0 = 1, and level 9 gives 1 + 1 = 2.
    /// </summary>
    public static int GetLevelStage(int level) => level / LevelsPerStage + (level % LevelsPerStage == 0 ? 0 : 1);

    /// <summary>0 until a level has been chosen.</summary>
    public static int GetCurrentStage() => GetLevelStage(Stored.Level);

    public static void LoadLevel(int levelNum)
    {
        // Must come before the stage, which is worked out from the stored level.
        CurrentLevel = levelNum;
        CurrentStage = GetCurrentStage();
        Loading.LoadScene(LevelsConfiguration.LevelName(levelNum));
    }

    public static void LoadNextLevel() => LoadLevel(Stored.Level + 1);

    private sealed class Position
    {
        public int Level;
        public int Stage;
    }
}
