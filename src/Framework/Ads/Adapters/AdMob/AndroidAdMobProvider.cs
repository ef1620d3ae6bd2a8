using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.AdMob;

/// <summary>
/// AdMob's interstitials, banners and rewarded videos, and the back end of <see cref="DFPProvider"/>. It starts only with consent.
/// Ids: the ad units of the banner, the interstitial, the video and the house banner.
/// </summary>
public sealed partial class AndroidAdMobProvider
    : ProviderBase, IAdsProvider, IBannerProvider, IKillShowedAd, ICachedInterstitial, IInterstitialTracking, IVideoAds, IConsent
{
    private const string Tag = "AdMob";

    private readonly AdMobSdk sdk = new();
    private string bannerId = "";
    private string interstitalId = "";
    private string rewardedId = "";
    private bool hasCachedInterestitial;
    private bool whileCachingInterstitial;

    public static event AdAction? AndroidAdMobReadyEvent
    {
        add => StaticEvents<AndroidAdMobProvider>.Add(value);
        remove => StaticEvents<AndroidAdMobProvider>.Remove(value);
    }

#pragma warning disable CS0067 // Offered beside the contract's events; nothing raises them.
    public event AdAction? ShowAdEvent;

    public event AdAction? ShowMoreGamesEvent;
#pragma warning restore CS0067

    /// <summary>The adapter, once one has started.</summary>
    public static AndroidAdMobProvider? Instance => Singleton<AndroidAdMobProvider>.Known;

    protected override int RequiredIds => 4;

    protected override bool MayStart => Consent;

    public bool ShowAd(string variant) => ShowDFPAd(variant, interstitalId);

    public override bool ShowMoreGames(string variant) => ShowAd(variant);

    /// <summary>The end of the ad is reported as soon as its display begins, not when it is closed.</summary>
    public bool ShowDFPAd(string variant, string unit)
    {
        PMLogger.Log($"[PM] [AdMob] SHOW AdMob Interstitial: isInterstitialReady -> {sdk.Interstitial.IsReady}");
        if (hasCachedInterestitial)
        {
            sdk.Interstitial.Show();
            (IsAdShowed, hasCachedInterestitial) = (true, false);
            Defer(OnEndOfAd);
        }
        else
        {
            CacheIfStarted(variant, unit);
            Defer(OnAdFail);
        }
        return true;
    }

    public void KillShowedAd() => OnEndOfAd();

    public void CacheInterstitial(string variant) => CacheIfStarted(variant, interstitalId);

    public void CacheInterstitialDFP(string variant, string unit)
    {
        if (hasCachedInterestitial || whileCachingInterstitial)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        whileCachingInterstitial = true;
        sdk.Interstitial.Load(unit);
    }

    public bool IsInterstitialCached() => hasCachedInterestitial;

    public bool IsInterstitialDFPCached() => hasCachedInterestitial;

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("[PM] [AdMob] Start AdMob Initialization");
        Object.Add(sdk);
        var production = PluginManager.GetLocalParameter("AdMob_On").IsTrue();
        PMLogger.Log(production ? "Admob NOT FOR TEST" : "Admob TEST");
        if (!production)
            sdk.SetTestDevices([AdSettings.Current.AdMobTestDevice]);

        (bannerId, interstitalId, rewardedId) = (ids[0], ids[1], ids[2]);
        PassConsentOn();
        ListenToInterstitial();
        ListenToBanner();
        ListenToVideo();
        Singleton<AndroidAdMobProvider>.Known = this;
        StaticEvents<AndroidAdMobProvider>.Get<AdAction>(nameof(AndroidAdMobReadyEvent))?.Invoke();
        PMLogger.Log("Finish AdMob Initialization");
    }

    protected override void PassConsentOn() => sdk.SetConsent(Consent);

    private void CacheIfStarted(string variant, string unit)
    {
        if (IsInitialized)
            CacheInterstitialDFP(variant, unit);
        else
            OnInterstitialCachedFailEvent(Tag);
    }

    private void ListenToInterstitial()
    {
        sdk.Interstitial.Loaded += () =>
        {
            (hasCachedInterestitial, whileCachingInterstitial) = (true, false);
            OnInterstitialCachedSuccessfulEvent(Tag);
            PMLogger.Log("ADMOB::interstitialReceivedAdEvent");
        };
        sdk.Interstitial.LoadFailed += message =>
        {
            hasCachedInterestitial = whileCachingInterstitial = false;
            PMLogger.Log($"ADMOB::interstitialFailedToReceiveAdEvent with text={message}");
            OnInterstitialCachedFailEvent(Tag);
        };
        sdk.Interstitial.Closed += () => PMLogger.Log("ADMOB::interstitialDidDismissEvent");

        // Announced once the ad is up, since an ad that fails to appear brings no pause; as a page, since the end that is reported
        // at the end of this frame does not close it.
        sdk.Interstitial.Opened += () => OnFalseBackFromBackground(AdSurface.Page);
    }
}
