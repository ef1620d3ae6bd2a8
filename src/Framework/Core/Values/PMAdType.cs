namespace Keltrava.Framework.Core.Values;

/// <summary>The kinds of ad that are tracked.</summary>
public enum PMAdType
{
    interstitial,
    banner,
    interactive_icon,
    video,
}
