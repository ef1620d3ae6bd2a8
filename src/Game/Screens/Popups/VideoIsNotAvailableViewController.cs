namespace Keltrava.Game.Screens.Popups;

/// <summary>Says that a rewarded video could not be shown.</summary>
public sealed class VideoIsNotAvailableViewController : NoticeViewController;
