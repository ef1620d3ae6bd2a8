/*
 * Answers each show request with success and draws nothing. ShowAd still reports its end through
 * the deferred OnEndOfAd, so a caller waiting for that event gets it after true has come back.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.House;

/// <summary>The provider that shows nothing and never fails, so that every sequence can end in it.</summary>
public sealed class EmptyAdProvider : ProviderBase, IAdsProvider, IBannerProvider, ICachedInterstitial
{
    public bool ShowAd(string variant)
    {
        Defer(OnEndOfAd);
        PMLogger.Log("SHOW EMPTY AD HELL YEAH");
        return true;
    }

    public bool ShowBanner(BannerPosition bannerPosition) => IsBannerShowed = true;

    public bool ShowBanner(BannerPosition bannerPosition, Vector2 suggestedSize, bool showOnlyInSuggestedSize) => ShowBanner(bannerPosition);

    public bool HideBanner()
    {
        // Deferred, so the event comes when IsBannerShowed is already false.
        Defer(OnBannerHide);
        IsBannerShowed = false;
        return true;
    }

    public void CacheInterstitial(string variant)
    {
    }

    public bool IsInterstitialCached() => true;
}
