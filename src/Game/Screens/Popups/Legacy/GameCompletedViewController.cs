namespace Keltrava.Game.Screens.Popups.Legacy;

/// <summary>Says that the last level is done.</summary>
public sealed class GameCompletedViewController : NoticeViewController;
