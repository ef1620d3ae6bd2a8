namespace Keltrava.Framework.Ads.Contract;

/// <summary>Where on the screen a banner lies.</summary>
public enum BannerPosition
{
    bottom_left,
    bottom_center,
    bottom_right,
    up_left,
    up_center,
    up_right,
}
