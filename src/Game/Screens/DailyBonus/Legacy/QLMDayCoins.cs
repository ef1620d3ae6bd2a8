namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>Shows the coins of its panel's day.</summary>
public sealed class QLMDayCoins : QLMDayText;
