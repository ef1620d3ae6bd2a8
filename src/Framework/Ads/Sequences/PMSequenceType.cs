namespace Keltrava.Framework.Ads.Sequences;

/// <summary>The kind of ad that a sequence serves.</summary>
public enum PMSequenceType
{
    interstitial,
    video,
    banner,
    more_games,
}
