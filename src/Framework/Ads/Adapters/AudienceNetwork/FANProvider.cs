/*
 * Loads and shows Audience Network interstitials, and sets up the ids, delays and SDK object that
 * the banner and video code of the same class also use. CacheInterstitial creates an ad, attaches
 * its listeners and starts the load; the Loaded event makes it ready, and ShowAd consumes it. A
 * failure of either a load or a show stamps a time, and ShowAd refuses until the delay has passed
 * since then.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Ads.Adapters.AudienceNetwork;

/// <summary>
/// Audience Network's interstitials, banners and rewarded videos. After a failed load it refuses that format for a while.
/// The third id is the video's placement; the other placements come from parameters. Its object must be named "FANProvider".
/// </summary>
public sealed partial class FANProvider : ProviderBase,
    IAdsProvider, IBannerProvider, ICachedInterstitial, ITouchesDisablingPossible, IInterstitialTracking, IVideoAds, IVideoTracking
{
    private const string Tag = "FB";
    private const float DefaultRefusalSeconds = 30;

    private readonly AudienceNetworkSdk sdk = new();
    /// <summary>
    /// Null until SetUp has found both ids in one source; while it is null, interstitial and banner
    /// shows are refused.
    /// </summary>
    private (string Banner, string Interstitial)? placements;
    private AdUnit? interstitialAd;
    private bool isCachingInterstitial;
    private bool isInterstitialLoaded;
    private float interstitialDelay = DefaultRefusalSeconds;
    /// <summary>
    /// Null until the first failure. A comparison with null yields false, so nothing is refused
    /// before then.
    /// </summary>
    private float? lastNoFillInterestitial;

    protected override int RequiredIds => 3;

    public bool IsInterstitialCached() => isInterstitialLoaded;

    public void CacheInterstitial(string variant)
    {
        PMLogger.Log($"FANProvider : CacheInterstitial : isCachingInterstitial={isCachingInterstitial}");
        if (isCachingInterstitial || isInterstitialLoaded)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        interstitialAd = sdk.CreateInterstitial();
        // The listeners are attached before Load, so no outcome of the load can be missed.
        Listen(interstitialAd);
        isCachingInterstitial = true;
        interstitialAd.Load(placements?.Interstitial ?? "");
    }

    public bool ShowAd(string variant)
    {
        if (placements is null || IsAdShowed)
            return false;
        PMLogger.Log($"FANProvider : ShowAd : isInterstitialLoaded={isInterstitialLoaded}");
        // With the default of 30, a failure at second 100 refuses shows until second 130.
        if (Time.Real - lastNoFillInterestitial < interstitialDelay)
            return false;

        if (isInterstitialLoaded)
        {
            OnFalseBackFromBackground(AdSurface.FullScreen);
            (isInterstitialLoaded, IsAdShowed) = (false, true);
            // Both flags have already changed here, so an event raised during Show passes the
            // check in WhileShown, and a second ShowAd is refused.
            interstitialAd?.Show();
        }
        else
        {
            // With nothing loaded, this call only starts a load for a later show and is itself
            // reported as failed. It still returns true, because the outcome arrives through the
            // deferred report.
            CacheInterstitial(variant);
            Defer(OnAdFail);
        }
        return true;
    }

    public override bool ShowMoreGames(string variant)
    {
        Log.Warning("MORE GAMES IS NOT IMPLEMENTED!!!");
        return false;
    }

    protected override void SetUp(string[] ids)
    {
        Object.Add(sdk);
        videoId = PluginManager.GetRemoteParameter("fan_video_id").NullIfEmpty() ?? ids[2];
        interstitialDelay = PluginManager.GetRemoteParameter("PM_FAN_INTER_DELAY").AsFloat() ?? DefaultRefusalSeconds;
        bannerDelay = PluginManager.GetRemoteParameter("PM_FAN_BANNER_DELAY").AsFloat() ?? DefaultRefusalSeconds;
        // The two ids are taken as a pair. If the remote parameters hold only the banner id, both
        // ids come from the local ones.
        placements = PlacementsIn(PluginManager.GetRemoteParameter) ?? PlacementsIn(PluginManager.GetLocalParameter);
        // The video id and both delays are already set by now, so videos do not depend on these
        // placements.
        if (placements is null)
            return;

        PMLogger.Log("START FAN INITIALIZE");
        if (PMLogger.DEBUG && PluginManager.GetParameter("FAN_TEST_MODE").NullIfEmpty() is { } testDevice)
            sdk.AddTestDevice(testDevice);
        PMLogger.Log("END FAN INITIALIZE");
    }

    private static (string, string)? PlacementsIn(Func<string, string> parameters) =>
        (parameters("fan_banner_id"), parameters("fan_interstital_id")) is ({ Length: > 0 }, { Length: > 0 }) pair ? pair : null;

    private static void Trace(string line)
    {
        if (PMLogger.DEBUG)
            Log.Info($"FAN: {line}");
    }

    private void Listen(AdUnit ad)
    {
        ad.Loaded += () =>
        {
            Trace($"Interstitial loaded. isCachingInterstitial={isCachingInterstitial}");
            (isCachingInterstitial, isInterstitialLoaded) = (false, true);
            OnInterstitialCachedSuccessfulEvent(Tag);
        };
        ad.LoadFailed += error => Fail(error, () =>
        {
            isCachingInterstitial = false;
            OnInterstitialCachedFailEvent(Tag);
        });
        // A failed show goes through Fail too, so it starts the same refusal period as a failed
        // load.
        ad.ShowFailed += error => Fail(error, () => EndShownAd(() => Defer(OnAdFail)));
        ad.Opened += () => WhileShown("logged impression", () => OnInterstitialDisplayEvent(Tag));
        ad.Clicked += () => WhileShown("clicked", () => OnInterstitialClickedEvent(Tag));
        ad.Closed += () => WhileShown("Closed", () => EndShownAd(() => Defer(OnEndOfAd)));
    }

    private void Fail(string error, Action report)
    {
        Trace($"Interstitial ad failed to load with error: {error}");
        lastNoFillInterestitial = Time.Real;
        report();
    }

    /// <summary>
    /// Drops reactions to events that come when no interstitial counts as shown, such as a click
    /// after the close; they are only traced.
    /// </summary>
    private void WhileShown(string callback, Action react)
    {
        Trace($"Interstitial ad {callback}. isAdShowed={IsAdShowed}");
        if (IsAdShowed)
            react();
    }
}
