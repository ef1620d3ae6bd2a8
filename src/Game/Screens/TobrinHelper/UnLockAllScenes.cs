namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>All worlds were unlocked.</summary>
public sealed class UnLockAllScenes : PartnerEvent<UnLockAllScenes>;
