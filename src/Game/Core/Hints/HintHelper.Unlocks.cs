/*
 * Keeps the number of unlocked hint parts in Preferences, one entry for each level, hint type and
 * mode. UnlockNextHintForCurrentLevel chooses what the open level gets next and hands it to
 * MarkHintAsAvailable, which reports it, stores it and only then raises HintUnlocked, so that
 * listeners already read the new number. Reading goes through HintPartNumberAvailable, which holds
 * the stored number within the parts that exist.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;

namespace Keltrava.Game.Core.Hints;

public sealed partial class HintHelper
{
    /// <summary>A sound solution, unlocked in two or three growing parts.</summary>
    public const string HINT_TYPE_BEST_SOLUTION = "_BEST_SOLUTION_PART_";

    /// <summary>The three-star solution, in one part.</summary>
    public const string HINT_TYPE_EXTREME_SOLUTION = "_EXTREME_SOLUTION_PART_";

    public const string HINT_TYPE_SUPER_EXTREME_SOLUTION = "_SUPER_EXTREME_SOLUTION";

    public static event Action? HintUnlocked
    {
        add => StaticEvents<HintHelper>.Add(value);
        remove => StaticEvents<HintHelper>.Remove(value);
    }

    /// <summary>How many parts are unlocked.</summary>
    public static int HintPartNumberAvailable(int level, string hintType, GameMode mode)
    {
        // A hint type other than the best solution counts as one part. With two parts on a level,
        // a stored 3 reads as 2.
        var parts = hintType == HINT_TYPE_BEST_SOLUTION ? HintsNumberForLevel(level, mode) : 1;
        return Math.Clamp(Preferences.GetInt(UnlockKey(level, hintType, mode)), 0, parts);
    }

    /// <summary>It is the same in every mode.</summary>
    public static int HintsNumberForLevel(int levelNumber, GameMode mode) => LevelsConfiguration.HintsNumberForLevel(levelNumber);

    public static bool ShouldDisplay3StarSolutionButton(int level, GameMode mode) =>
        ProgressController.IsLevelCompleted(level, mode)
        || HintPartNumberAvailable(level, HINT_TYPE_BEST_SOLUTION, mode) == HintsNumberForLevel(level, mode);

    public static void MarkHintAsAvailable(int level, string hintType, GameMode mode, int part)
    {
        AnaliticsHelper.Instance.ReportHintObtained(level, mode.ToString(), hintType, "X", "X", part);
        // The part replaces the stored number instead of adding to it, so it has to be the new
        // total.
        Preferences.SetInt(UnlockKey(level, hintType, mode), part);
        Preferences.SaveWithThisFrame();
        StaticEvents<HintHelper>.Get<Action>(nameof(HintUnlocked))?.Invoke();
    }

    public static void UnlockNextHintForCurrentLevel()
    {
        var (level, mode) = (GameState.CurrentLevel, GameModeHelper.currentMode);
        // With 2 of 3 parts unlocked and no stars, part 3 is stored; the next call finds 3 == 3
        // and unlocks the three-star solution.
        if (ShouldDisplay3StarSolutionButton(level, mode))
            MarkHintAsAvailable(level, HINT_TYPE_EXTREME_SOLUTION, mode, 1);
        else
            MarkHintAsAvailable(level, HINT_TYPE_BEST_SOLUTION, mode, HintPartNumberAvailable(level, HINT_TYPE_BEST_SOLUTION, mode) + 1);
    }

    private static string UnlockKey(int level, string hintType, GameMode mode) => $"hint{level}{hintType}{mode}";
}
