namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>The edge or corner of the screen at which a banner lies.</summary>
public enum BannerAnchor
{
    BottomLeft,
    BottomCenter,
    BottomRight,
    TopLeft,
    TopCenter,
    TopRight,
}
