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

    private static string AllWorldsSetting => $"archiveMsgLockAllScene{GameModeHelper.currentMode}";

    private static string LevelsSetting => $"UnLock{GameModeHelper.currentMode}{GameState.CurrentStage}";
}
