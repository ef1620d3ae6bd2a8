/*
 * Runs one interstitial and one banner through the Amazon SDK, whose RemoveAds call takes down
 * both kinds. An interstitial goes from adWhileCaching to isAdCached to IsAdShowed, and ShowAd on
 * an empty cache starts a load and returns false. SetUp routes load failures, show failures and a
 * dismissed banner to OnError, which reports what was up and then resets everything through
 * Collapse.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>Amazon's interstitials and banners. Any error takes down whichever of them is up. Id: the application key.</summary>
public sealed class AmazonAdsProvider : ProviderBase, IAdsProvider, IBannerProvider, ICachedInterstitial
{
    private const int Timeout = 20000;

    private bool isAdCached;
    private bool adWhileCaching;

    public AmazonAdsSdk Sdk { get; } = new();

    protected override int RequiredIds => 1;

    public bool IsInterstitialCached() => isAdCached;

    public void CacheInterstitial(string variant)
    {
        if (!IsInitialized || isAdCached || IsAdShowed || adWhileCaching)
            return;
        adWhileCaching = true;
        Sdk.LoadInterstitial(Timeout);
    }

    public bool ShowAd(string variant)
    {
        if (!IsInitialized)
            return false;
        Log.Info($"Amazon Ads : ShowAd : {isAdCached}");
        if (!isAdCached)
        {
            Log.Info($"Amazon Ads : ShowAd : {(adWhileCaching ? "Ad is cacheing. Please wait." : "Ad not cached. Cacheing Ad.")}");
            CacheInterstitial(variant);
            return false;
        }

        (isAdCached, IsAdShowed) = (false, true);
        Log.Info("Amazon Ads : ShowAd : Ad cached. Showing Ad.");
        OnFalseBackFromBackground(AdSurface.FullScreen);
        Sdk.Interstitial.Show();
        return true;
    }

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (!IsInitialized)
            return false;
        if (IsBannerShowed)
        {
            Sdk.RemoveAds();
            Defer(OnBannerIsNotShown);
            return false;
        }
        // ToEdge drops left and right, so up_left becomes TopCenter and bottom_right becomes
        // BottomCenter.
        Sdk.ShowBanner(bannerPosition.ToEdge(), Timeout);
        // The banner counts as shown from the request on, so an error that comes while it loads is
        // still reported as a banner failure.
        return IsBannerShowed = true;
    }

    public bool HideBanner()
    {
        if (!IsBannerShowed)
            return false;
        Sdk.RemoveAds();
        IsBannerShowed = false;
        Defer(OnBannerHide);
        return true;
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("START AMAZON ADS INITIALIZE");
        AddSibling("AmazonAdsManager", Sdk);
        Sdk.Initialize(ids[0], logging: false, testing: false, geolocation: false);
        Sdk.Banner.Loaded += () => IsBannerShowed = true;

        // Only a banner that is pressed leaves the game: one announced with every request would swallow a real return while it is up.
        Sdk.Banner.Clicked += () => OnFalseBackFromBackground(AdSurface.Page);
        Sdk.Banner.LoadFailed += OnError;
        Sdk.BannerDismissed += OnError;
        Sdk.Collapsed += Collapse;
        Sdk.Interstitial.Loaded += () =>
        {
            // A load counts only while it is awaited. If an error has lowered adWhileCaching, a
            // late arrival leaves isAdCached as it was: false stays false, and true stays true.
            isAdCached |= adWhileCaching;
            adWhileCaching = false;
        };
        Sdk.Interstitial.LoadFailed += OnError;
        Sdk.Interstitial.ShowFailed += OnError;
        Sdk.Interstitial.Closed += () =>
        {
            Sdk.RemoveAds();
            EndShownAd(() => Defer(OnEndOfAd));
        };
        PMLogger.Log("END AMAZON ADS INITIALIZE");
    }

    /// <summary>
    /// Clears the flags without reporting anything; OnError sends its reports before calling it.
    /// </summary>
    private void Collapse()
    {
        Sdk.RemoveAds();
        IsAdShowed = IsBannerShowed = false;
    }

    private void OnError(string message)
    {
        PMLogger.Log($"[AndroidAmazonAdsProvider] : onErrorEvent : {message}");

        // With nothing of its own up, a report would be taken for the failure of another provider's ad.
        if (IsAdShowed)
            Defer(OnAdFail);
        if (IsBannerShowed)
            Defer(OnBannerIsNotShown);
        // Has to follow the two checks above, because it clears the flags they read.
        Collapse();
        // Without this, CacheInterstitial would go on refusing new loads after a failed one.
        adWhileCaching = false;
    }
}
