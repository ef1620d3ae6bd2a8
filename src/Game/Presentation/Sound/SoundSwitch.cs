namespace Keltrava.Game.Presentation.Sound;

/// <summary>The player's one switch for music and sound effects.</summary>
public static class SoundSwitch
{
    public const string PreferenceKey = "isMusicDisabled";

    public static bool IsOn
    {
        get => Preferences.GetInt(PreferenceKey) == 0;
        set => Preferences.SetInt(PreferenceKey, value ? 0 : 1);
    }
}
