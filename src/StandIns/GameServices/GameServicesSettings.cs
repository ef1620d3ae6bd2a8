namespace Keltrava.StandIns.GameServices;

/// <summary>The "gameServices" section of the settings. A change holds from the next call on.</summary>
public sealed class GameServicesSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<GameServicesSettings>("gameServices");

    /// <summary>The player whom the next sign-in signs in.</summary>
    public string Account { get; set; } = "本地玩家";

    public HashSet<GameServiceFault> Faults { get; set; } = [];
}
