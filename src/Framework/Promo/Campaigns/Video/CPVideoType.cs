namespace Keltrava.Framework.Promo.Campaigns.Video;

/// <summary>The video player's two slots, which it knows by these names.</summary>
public enum CPVideoType
{
    interstitial,
    video,
}
