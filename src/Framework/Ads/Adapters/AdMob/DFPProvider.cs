/*
 * Passes each request on to the running AndroidAdMobProvider with this provider's own ad units,
 * and keeps no state of what is cached or shown. SetUp takes the adapter if it has already
 * started, and otherwise waits for its ready event. Until then the requests do nothing or answer
 * false.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.AdMob;

/// <summary>
/// Ad Manager units, shown through the AdMob adapter, whose events also report the outcomes.
/// Ids: the ad units of the banner, the interstitial and the video.
/// </summary>
public sealed class DFPProvider : ProviderBase, IBannerProvider, IAdsProvider, ICachedInterstitial, IVideoAds
{
    private AndroidAdMobProvider? admob;
    private string bannerId = "";
    private string interstitialId = "";
    private string rewardedId = "";

    public override bool IsAdShowed => admob?.IsAdShowed ?? false;

    public override bool IsBannerShowed => admob?.IsBannerShowed ?? false;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 3;

    public bool ShowBanner(BannerPosition bannerPosition) => admob?.ShowBanner(bannerPosition, bannerId) ?? false;

    public bool HideBanner() => admob?.HideBanner() ?? false;

    public bool ShowAd(string variant) => admob?.ShowDFPAd(variant, interstitialId) ?? false;

    public void CacheInterstitial(string variant) => admob?.CacheInterstitialDFP(variant, interstitialId);

    public bool IsInterstitialCached() => admob?.IsInterstitialDFPCached() ?? false;

    public bool IsVideoAvailable() => admob?.IsVideoAvailable() ?? false;

    public void CacheVideo(string variant) => admob?.CacheVideoDFP(variant, rewardedId);

    /// <summary>
    /// No unit is passed: the AdMob adapter holds one cached video, and that is shown whichever
    /// provider had it loaded.
    /// </summary>
    public void ShowVideoForCoin(string variant) => admob?.ShowVideoForCoin(variant);

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("START DFP(AdX) INITIALIZE");
        (bannerId, interstitialId, rewardedId) = (ids[0], ids[1], ids[2]);
        admob = AndroidAdMobProvider.Instance;
        // The adapter stores itself as Instance before it raises the event, so the handler finds
        // it there.
        if (admob is null)
            AndroidAdMobProvider.AndroidAdMobReadyEvent += () => admob = AndroidAdMobProvider.Instance;
        PMLogger.Log("STOP DFP(AdX) INITIALIZE");
    }
}
