namespace Keltrava.StandIns.Android;

/// <summary>The ways up that a device's picture may take.</summary>
[Flags]
public enum Orientations
{
    LandscapeLeft = 1,
    LandscapeRight = 2,
    Portrait = 4,
    PortraitUpsideDown = 8,
    All = LandscapeLeft | LandscapeRight | Portrait | PortraitUpsideDown,
}
