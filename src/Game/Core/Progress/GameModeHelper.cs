/*
 * Holds the chosen mode in the application's state, and the unlocked modes in Preferences, where a
 * number above 0 under the mode's own key means unlocked.
 */
namespace Keltrava.Game.Core.Progress;

/// <summary>The mode being played, and the modes that the player has unlocked.</summary>
public static class GameModeHelper
{
    public static GameMode currentMode
    {
        // Undefined is the enum's zero, and so the value before a choice is made; it reads as
        // NormalMode.
        get => Application.State<Choice>().Mode is var mode and not GameMode.Undefined ? mode : GameMode.NormalMode;
        set => Application.State<Choice>().Mode = value;
    }

    public static void SetModeAsAvailable(GameMode modeToUnlock)
    {
        Preferences.SetInt(Key(modeToUnlock), 1);
        Preferences.SaveWithThisFrame();
    }

    public static bool IsModeAvailable(GameMode mode) => Preferences.GetInt(Key(mode)) > 0;

    private static string Key(GameMode mode) => $"IsModeAvailable{(int)mode}";

    private sealed class Choice
    {
        public GameMode Mode;
    }
}
