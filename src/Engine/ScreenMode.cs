namespace Keltrava.Engine;

/// <summary>A size of the window in real pixels, and its frames a second.</summary>
public sealed record ScreenMode(int Width, int Height, bool FullScreen, int RefreshRate);
