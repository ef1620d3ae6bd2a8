namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>The video for the pending offer was watched.</summary>
public sealed class RewardArgs : PartnerEvent<RewardArgs>;

/// <summary>A video that the facade asked for was watched.</summary>
public sealed class RewardArgs2 : PartnerEvent<RewardArgs2>;

/// <summary>The video of the spare reward was watched.</summary>
public sealed class RewardArgs3 : PartnerEvent<RewardArgs3>;

/// <summary>The video for a world's levels was watched.</summary>
public sealed class AdUnLockAllLevels : PartnerEvent<AdUnLockAllLevels>;

/// <summary>The video for all worlds was watched.</summary>
public sealed class AdUnLockAllScenes : PartnerEvent<AdUnLockAllScenes>;

/// <summary>A world's levels were unlocked.</summary>
public sealed class UnLockAllLevels : PartnerEvent<UnLockAllLevels>;

/// <summary>All worlds were unlocked.</summary>
public sealed class UnLockAllScenes : PartnerEvent<UnLockAllScenes>;

/// <summary>Coins were granted, so hint icons are out of date.</summary>
public sealed class UpdateIconArgs : PartnerEvent<UpdateIconArgs>;

/// <summary>A level was unlocked, which may have completed its world.</summary>
public sealed class UpdateUnlockLevelState : PartnerEvent<UpdateUnlockLevelState>;

/// <summary>A level was unlocked, which may have opened the last world.</summary>
public sealed class UpdateUnlockSceneState : PartnerEvent<UpdateUnlockSceneState>;
