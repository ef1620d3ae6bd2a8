/*
 * Sends requests for interstitials, banners and rewarded videos to the AppLovin SDK and records
 * them in flags. The answers come back as words to onAppLovinEventReceived, which updates the same
 * flags and reports the outcomes. Interstitials and videos each have a cached flag and a loading
 * flag: a request is made only when both are down, and a show spends the cached one. SetUp must
 * name the object before it registers that name as the listener.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>AppLovin's interstitials, banners and rewarded videos. Id: the SDK key.</summary>
public sealed partial class AndroidAppLovinProvider
    : ProviderBase, IAdsProvider, IBannerProvider, IKillShowedAd, IVideoAds, ICachedInterstitial, IVideoTracking, IInterstitialTracking
{
    private const string Tag = "AL";

    private readonly AppLovinSdk sdk = new();
    private bool hasCachedInterstitial;
    private bool whileCachingInterstitial;
    private bool isVideoAdCached;
    private bool whileCaching;
    /// <summary>
    /// Up from the show of a rewarded video until its end or failure is reported, so that each show
    /// brings one outcome.
    /// </summary>
    private bool videoForCoinShowed;
    /// <summary>
    /// Null until the first reward is paid, then the amount for all later ones.
    /// </summary>
    private int? pointsForVideo;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 1;

    public bool ShowAd(string variant)
    {
        // With nothing cached, this call only starts a load and answers false; the ad can be shown
        // by a later call, once it has arrived.
        if (!hasCachedInterstitial)
        {
            CacheInterstitial(variant);
            return false;
        }
        (IsAdShowed, hasCachedInterstitial) = (true, false);
        OnFalseBackFromBackground(AdSurface.FullScreen);
        sdk.Interstitial.Show();
        return true;
    }

    public override bool ShowMoreGames(string variant) => ShowAd(variant);

    public void CacheInterstitial(string variant)
    {
        if (hasCachedInterstitial || whileCachingInterstitial)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        whileCachingInterstitial = true;
        sdk.Interstitial.Load();
    }

    public bool IsInterstitialCached() => hasCachedInterstitial;

    public void KillShowedAd() => EndShownAd(OnEndOfAd);

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        Log.Info($"PM_AppLovin ShowBanner: {bannerPosition}");
        var horizontal = bannerPosition switch
        {
            BannerPosition.bottom_left or BannerPosition.up_left => AppLovinSdk.Left,
            BannerPosition.bottom_right or BannerPosition.up_right => AppLovinSdk.Right,
            _ => AppLovinSdk.Center,
        };
        // The comparison relies on the enum listing the up positions after the bottom ones:
        // up_right gives Right and Top, bottom_left gives Left and Bottom.
        if (Enum.IsDefined(bannerPosition))
            sdk.ShowBanner(horizontal, bannerPosition >= BannerPosition.up_left ? AppLovinSdk.Top : AppLovinSdk.Bottom);
        return IsBannerShowed = true;
    }

    public bool HideBanner() => TakeBannerDown(OnBannerHide);

    public bool IsVideoAvailable()
    {
        PMLogger.Log($"PM_AppLovin IsVideoAvailable: isVideoAdCached ->{isVideoAdCached} whileCaching -> {whileCaching}");
        return isVideoAdCached;
    }

    public void CacheVideo(string variant)
    {
        PMLogger.Log($"PM_AppLovin CacheVideo: isVideoAdCached ->{isVideoAdCached} whileCaching -> {whileCaching}");
        if (isVideoAdCached || whileCaching)
            return;
        OnGetVideoRequestEvent(Tag, variant);
        PMLogger.Log("PM_AppLovin CacheVideoAd ");
        whileCaching = true;
        sdk.Rewarded.Load();
    }

    public void ShowVideoForCoin(string variant)
    {
        PMLogger.Log($"-----> ShowVideoForCoin: isVideoAdCached: {isVideoAdCached}, whileCaching {whileCaching}");
        if (!isVideoAdCached)
        {
            // The load serves a later attempt; this one is still reported as failed, because the
            // player is waiting for an answer now.
            CacheVideo(variant);
            Defer(OnFailWhileWathchingVideo);
            return;
        }
        (isVideoAdCached, videoForCoinShowed) = (false, true);
        PMLogger.Log("SHOW PM_AppLovin VIDEO FOR COIN YEAH");
        OnFalseBackFromBackground(AdSurface.Video);
        sdk.Rewarded.Show();
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start AppLovin Initialization");
        Object.Name = "AppLovinProvider";
        Object.Add(sdk);
        sdk.SetSdkKey(ids[0]);
        sdk.InitializeSdk();
        sdk.SetVerboseLogging(PMLogger.DEBUG ? "true" : "false");
        // The listener is registered by name, so this must be the name given to the object above.
        sdk.SetListener(Object.Name);
        PMLogger.Log("End AppLovin Initialization");
    }

    /// <summary>
    /// Shared by HideBanner and AdDidFail, which differ only in the outcome they report. Without a
    /// wanted banner it reports nothing and returns false, which tells AdDidFail to look for
    /// another ad to blame.
    /// </summary>
    private bool TakeBannerDown(Action outcome)
    {
        if (!IsBannerShowed)
            return false;
        // Lowered before the outcome runs, so that a banner still loading is hidden by
        // BannerDidLoad when it arrives.
        IsBannerShowed = false;
        sdk.HideBanner();
        outcome();
        return true;
    }
}
