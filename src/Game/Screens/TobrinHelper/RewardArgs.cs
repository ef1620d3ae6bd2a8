namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>The video for the pending offer was watched.</summary>
public sealed class RewardArgs : PartnerEvent<RewardArgs>;
