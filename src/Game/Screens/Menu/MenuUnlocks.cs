using Keltrava.Game.Core.Progress;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Menu;

/// <summary>Which of the menu's two unlock offers have nothing left to give in the current mode.</summary>
public static class MenuUnlocks
{
    public static bool AllWorlds
    {
        get => PartnerPackage.Settings.GetBool(AllWorldsSetting);
        set => PartnerPackage.Settings.SetBool(AllWorldsSetting, value);
    }

    public static bool CurrentWorldLevels
    {
        get => PartnerPackage.Settings.GetBool(LevelsSetting);
        set => PartnerPackage.Settings.SetBool(LevelsSetting, value);
    }

    /// <summary>Once every level is open, neither offer has anything left to give, in any mode or world.</summary>
    public static void GiveNothingMore()
    {
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            PartnerPackage.Settings.SetBool(AllWorldsSettingOf(mode), true);
            for (var stage = 1; stage <= Stages.Regular; stage++)
                PartnerPackage.Settings.SetBool(LevelsSettingOf(mode, stage), true);
        }
    }

    private static string AllWorldsSetting => AllWorldsSettingOf(GameModeHelper.currentMode);

    private static string LevelsSetting => LevelsSettingOf(GameModeHelper.currentMode, GameState.CurrentStage);

    private static string AllWorldsSettingOf(GameMode mode) => $"archiveMsgLockAllScene{mode}";

    private static string LevelsSettingOf(GameMode mode, int stage) => $"UnLock{mode}{stage}";
}
