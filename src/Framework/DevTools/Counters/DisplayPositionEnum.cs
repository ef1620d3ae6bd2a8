namespace Keltrava.Framework.DevTools.Counters;

/// <summary>The nine places of a counter, row by row.</summary>
public enum DisplayPositionEnum
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
