namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>The video for all worlds was watched.</summary>
public sealed class AdUnLockAllScenes : PartnerEvent<AdUnLockAllScenes>;
