using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Keltrava.Game.Core.Progress;

/// <summary>
/// What the player has reached in each mode: open levels, best stars, and the bridge left on each level. Levels and stars are on
/// disk with the frame that shows them; the bridge, like any other value, within a second.
/// </summary>
public static class ProgressController
{
    private const int FirstWinterLevel = 33;
    private const int LastCountedLevel = 20;

    public static void MarkLevelAsAvailable(int level, GameMode gameMode)
    {
        Preferences.SetInt(TokenKey(level, gameMode), Token(level, gameMode));
        Preferences.SaveWithThisFrame();
    }

    public static bool IsLevelAvailable(int level, GameMode gameMode) =>
        level is 1 or FirstWinterLevel || Preferences.GetInt(TokenKey(level, gameMode)) == Token(level, gameMode);

    /// <summary>For a player who has unlocked all worlds: asking for a world's first level opens it.</summary>
    public static bool IsLevelAvailable1(int level, GameMode gameMode)
    {
        if (level is 9 or 17 or 25)
            MarkLevelAsAvailable(level, gameMode);
        return IsLevelAvailable(level, gameMode);
    }

    public static void ReportStarsNumberForLevel(int level, GameMode gameMode, int stars)
    {
        if (stars <= GetEarnedStarsNumberForAlreadyCompletedLevel(level, gameMode))
            return;
        Preferences.SetInt(StarsKey(level, gameMode), stars);
        Preferences.SaveWithThisFrame();
    }

    public static int GetEarnedStarsNumberForAlreadyCompletedLevel(int level, GameMode gameMode) =>
        Math.Clamp(Preferences.GetInt(StarsKey(level, gameMode)), 0, 3);

    public static bool IsLevelCompleted(int level, GameMode gameMode) => GetEarnedStarsNumberForAlreadyCompletedLevel(level, gameMode) > 0;

    /// <summary>Counts among the first twenty levels only.</summary>
    public static int GetNumberOfLevelsCompleted(GameMode gameMode) =>
        Enumerable.Range(1, LastCountedLevel).Count(level => IsLevelCompleted(level, gameMode));

    /// <summary>Whether a level is locked that was opened with another device id: one that this device has lost, or another device's.</summary>
    public static bool HasLevelsOpenedWithAnotherId() =>
        EveryLevel().Any(entry => Preferences.GetInt(TokenKey(entry.Level, entry.Mode)) != 0 && !IsLevelAvailable(entry.Level, entry.Mode));

    public static string BridgeKey(string levelName, GameMode gameMode) => $"{levelName}Mode{(int)gameMode}";

    /// <summary>Stores the open level's bridge now. Leaving the level does so too.</summary>
    public static void SaveBridgeInPreferences() => Refs.Find<History>()?.Store();

    public static void UnlockAllLevels()
    {
        foreach (var (level, mode) in EveryLevel())
            MarkLevelAsAvailable(level, mode);
        Log.Info("unlock all levels done");
    }

    public static void LockAllLevels()
    {
        // Stored first, so that leaving an open level finds nothing new to store after the reset.
        SaveBridgeInPreferences();
        foreach (var (level, mode) in EveryLevel())
        {
            Preferences.SetInt(TokenKey(level, mode), 0);
            Preferences.SetInt(StarsKey(level, mode), 0);
            Preferences.DeleteKey(BridgeKey(LevelsConfiguration.LevelName(level), mode));
        }
        Preferences.SaveWithThisFrame();
    }

    private static IEnumerable<(int Level, GameMode Mode)> EveryLevel() =>
        from mode in Enum.GetValues<GameMode>()
        from level in Enumerable.Range(1, LevelsConfiguration.NumberOfLevels())
        select (level, mode);

    private static string StarsKey(int level, GameMode mode) => $"StarsForLevel{level}WithMode{(int)mode}";

    private static string TokenKey(int level, GameMode mode) => $"{level}mode{(int)mode}";

    /// <summary>Bound to the device, and odd, because 0 means locked.</summary>
    private static int Token(int level, GameMode mode) =>
        BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{Device.Current.Id}/{level}/{(int)mode}"))) | 1;
}
