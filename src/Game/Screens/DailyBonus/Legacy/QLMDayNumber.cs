namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>Shows which day its panel is.</summary>
public sealed class QLMDayNumber : QLMDayText;
