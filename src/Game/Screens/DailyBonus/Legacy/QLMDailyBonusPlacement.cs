namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>The moment at which the host game offers the bonus.</summary>
public enum QLMDailyBonusPlacement
{
    AppLaunchOrBackground,
    GameOver,
}
