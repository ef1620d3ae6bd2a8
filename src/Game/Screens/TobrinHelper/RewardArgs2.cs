namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>A video that the facade asked for was watched.</summary>
public sealed class RewardArgs2 : PartnerEvent<RewardArgs2>;
