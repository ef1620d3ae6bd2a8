using Keltrava.Game.Core.Progress;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Menu;

/// <summary>Which of the menu's two unlock offers have nothing left to give in the current mode.</summary>
public static class MenuUnlocks
{
    public static bool AllWorlds
    {
        get => PartnerPackage.Settings.GetBool(AllWorldsSetting);
        set => Keep(AllWorldsSetting, value);
    }

    public static bool CurrentWorldLevels
    {
        get => PartnerPackage.Settings.GetBool(LevelsSetting);
        set => Keep(LevelsSetting, value);
    }

    /// <summary>Once every level is open, neither offer has anything left to give, in any mode or world.</summary>
    public static void GiveNothingMore()
    {
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            Keep(AllWorldsSettingOf(mode), true);
            for (var stage = 1; stage <= Stages.Regular; stage++)
                Keep(LevelsSettingOf(mode, stage), true);
        }
    }

    /// <summary>What a video has unlocked is on disk with the frame that shows it.</summary>
    private static void Keep(string setting, bool value)
    {
        PartnerPackage.Settings.SetBool(setting, value);
        Preferences.SaveWithThisFrame();
    }

    private static string AllWorldsSetting => AllWorldsSettingOf(GameModeHelper.currentMode);

    private static string LevelsSetting => LevelsSettingOf(GameModeHelper.currentMode, GameState.CurrentStage);

    private static string AllWorldsSettingOf(GameMode mode) => $"archiveMsgLockAllScene{mode}";

    private static string LevelsSettingOf(GameMode mode, int stage) => $"UnLock{mode}{stage}";
}
