namespace Keltrava.Framework.DevTools.Tester;

/// <summary>The zones that the testers' gestures go through.</summary>
public enum ScreenCorner
{
    TopLeft,
    BottomLeft,
    TopRight,
    BottomRight,
    None,
}
