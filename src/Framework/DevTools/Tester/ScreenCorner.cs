namespace Keltrava.Framework.DevTools.Tester;

public enum ScreenCorner
{
    TopLeft,
    BottomLeft,
    TopRight,
    BottomRight,
    None,
}
