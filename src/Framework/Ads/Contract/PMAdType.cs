namespace Keltrava.Framework.Ads.Contract;

/// <summary>The kinds of ad that are reported to the tracking server.</summary>
public enum PMAdType
{
    interstitial,
    banner,
    interactive_icon,
    video,
}
