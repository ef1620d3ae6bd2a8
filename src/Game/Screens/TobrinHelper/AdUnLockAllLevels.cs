namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>The video for a world's levels was watched.</summary>
public sealed class AdUnLockAllLevels : PartnerEvent<AdUnLockAllLevels>;
