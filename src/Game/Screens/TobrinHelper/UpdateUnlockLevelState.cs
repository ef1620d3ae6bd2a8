namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>A level was unlocked, which may have completed its world.</summary>
public sealed class UpdateUnlockLevelState : PartnerEvent<UpdateUnlockLevelState>;
