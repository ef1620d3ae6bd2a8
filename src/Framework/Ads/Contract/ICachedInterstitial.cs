namespace Keltrava.Framework.Ads.Contract;

/// <summary>Interstitials that are loaded ahead of their show.</summary>
public interface ICachedInterstitial
{
    /// <summary>Starts loading one, unless one is loaded or loading.</summary>
    void CacheInterstitial(string variant);

    bool IsInterstitialCached();
}
