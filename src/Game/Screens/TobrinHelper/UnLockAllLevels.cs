namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>A world's levels were unlocked.</summary>
public sealed class UnLockAllLevels : PartnerEvent<UnLockAllLevels>;
