namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>What one day of the week pays.</summary>
public readonly record struct QLMDailyBonusReward(int coinsReward, bool freeCharacter = false);
