namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>A level was unlocked, which may have opened the last world.</summary>
public sealed class UpdateUnlockSceneState : PartnerEvent<UpdateUnlockSceneState>;
