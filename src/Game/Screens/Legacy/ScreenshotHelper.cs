namespace Keltrava.Game.Screens.Legacy;

/// <summary>A component of the earlier menu, without behaviour.</summary>
public sealed class ScreenshotHelper : Component;
