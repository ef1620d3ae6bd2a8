namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>The video of the spare reward was watched.</summary>
public sealed class RewardArgs3 : PartnerEvent<RewardArgs3>;
