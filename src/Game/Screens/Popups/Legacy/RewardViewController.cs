namespace Keltrava.Game.Screens.Popups.Legacy;

/// <summary>Announces a reward.</summary>
public sealed class RewardViewController : NoticeViewController;
