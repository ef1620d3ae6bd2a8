/*
 * Manages Chartboost interstitials per location and sets up the SDK that the video code shares.
 * Shows go through ShowOrWait: a cached interstitial appears at once and the next is requested,
 * otherwise the location is kept in cacheAndShow until OnCached shows it or OnFailed gives it up.
 * Mark records what each location holds, with the main location in two fields and named ones in a
 * dictionary. SetUp must choose the main location and subscribe before the first request goes out.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.Chartboost;

/// <summary>
/// Chartboost's interstitials, at a main location and at named ones, and its rewarded videos.
/// A show with nothing cached waits for the cache. Ids: application, signature.
/// </summary>
public sealed partial class ChartBoostProvider : ProviderBase,
    IAdsProvider, ILocationAdsProvider, IVideoAds, ICachedInterstitial, IVideoTracking, IInterstitialTracking, ITouchesDisablingPossible, IConsent
{
    private const string Tag = "CB";

    private readonly ChartboostSdk sdk = new();

    /// <summary>The named locations that have been heard of, and whether each has an interstitial.</summary>
    private readonly Dictionary<string, bool> haveCachedLocations = [];

    private string cbLocation = ChartboostSdk.DefaultLocation;
    private bool hasCachedInterestitial;
    /// <summary>
    /// Tracks loads at the main location only; Cache raises it and Mark lowers it.
    /// </summary>
    private bool whileCachingInterstitial;

    /// <summary>The location whose interstitial is shown the moment it is cached.</summary>
    private string? cacheAndShow;

    protected override int RequiredIds => 2;

    public bool IsInterstitialCached() => hasCachedInterestitial;

    public void CacheInterstitial(string variant)
    {
        if (hasCachedInterestitial || whileCachingInterstitial)
            return;
        OnGetInterstitialRequestEvent(Tag, variant);
        Cache(cbLocation);
    }

    public bool ShowAd(string variant)
    {
        if (!IsInitialized)
            return false;
        PMLogger.Log(hasCachedInterestitial ? "HAS CACHED INTERESTITIAL" : "DO NOT HAS CACHED INTERESTITIAL, CACHE AND SHOW");
        OnGetInterstitialRequestEvent(Tag, variant);
        return ShowOrWait(cbLocation, hasCachedInterestitial);
    }

    /// <summary>A show at a location has no variant to report; one that waits for its cache reports the automatic show.</summary>
    public bool ShowAdWithLocation(string location)
    {
        if (!IsInitialized)
            return false;
        if (IsMain(location))
            return ShowOrWait(cbLocation, hasCachedInterestitial);
        // A location not heard of before waits for its first load. A known one with nothing cached
        // fails at once and loads for next time, so after a failed first load the next call for it
        // does not wait.
        if (!haveCachedLocations.TryGetValue(location, out var cached))
            return ShowOrWait(location, cached: false);

        PMLogger.Log(cached ? $"HAS CACHED INTERESTITIAL for location: {location}" : $"DO NOT HAS CACHED INTERESTITIAL for location {location}");
        if (cached)
            return ShowOrWait(location, cached: true);
        Defer(OnAdFail);
        Cache(location);
        return true;
    }

    public override bool ShowMoreGames(string variant)
    {
        Log.Info("More Games are not implemented on Chartboost anymore");
        return false;
    }

    public bool ShowMoreGamesWithLocation(string location) => ShowMoreGames(location);

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start ChartBoost Initialization");
        // Chosen before anything is requested, since IsMain compares against it and the first
        // cache request below uses it.
        cbLocation = PluginManager.GetRemoteParameter("CB_LOCATION").NullIfEmpty() ?? cbLocation;
        sdk.Configure(storePlatform: 0, ids[0], ids[1]);
        PassConsentOn();
        if (PMLogger.DEBUG)
            sdk.EnableLogging();
        AddSibling("Chartboost", sdk);

        sdk.InterstitialCached += OnCached;
        sdk.InterstitialFailed += OnFailed;
        sdk.InterstitialClosed += OnClosed;
        sdk.InterstitialClicked += OnClicked;
        sdk.InterstitialDismissed += location => PMLogger.Log($"didDismissInterstitia lEvent: {location}");
        ListenToVideos();

        CacheInterstitial("auto");
        // The cross-promotion provider also looks this one up in its own SetUp, so the link is
        // made whichever of the two is set up last.
        Scene.Find<CPChartBoostProvider>()?.SetCBProvider(this);
        PMLogger.Log("Finish ChartBoost Initialization");
    }

    /// <summary>
    /// The SDK takes a restriction, not a permission, hence the negation: consent given means no
    /// restriction.
    /// </summary>
    protected override void PassConsentOn() => sdk.RestrictDataCollection(!Consent);

    /// <summary>
    /// An empty name and "null" in any casing also stand for the main location, so callers and SDK
    /// events may use them in place of cbLocation.
    /// </summary>
    private bool IsMain(string location) =>
        location == cbLocation || location.Length == 0 || location.Equals("NULL", StringComparison.OrdinalIgnoreCase);

    /// <summary>Shows the location's interstitial, now or when it is cached, and asks for the next.</summary>
    private bool ShowOrWait(string location, bool cached)
    {
        // There is a single slot, so a newer waiting show replaces an older one, and showing a
        // cached interstitial clears the wait.
        cacheAndShow = cached ? null : location;
        if (cached)
        {
            OnFalseBackFromBackground(AdSurface.FullScreen);
            sdk.ShowInterstitial(location);
            // Must come before Cache: for the main location Mark lowers whileCachingInterstitial
            // and Cache raises it again for the new load. The other order would lose track of that
            // load.
            Mark(location, cached: false);
        }
        Cache(location);
        // Counts as shown even while it only waits for the cache, so a failed load has a show to
        // end.
        return IsAdShowed = true;
    }

    private void Cache(string location)
    {
        sdk.CacheInterstitial(location);
        // The OR keeps a main load marked as running when a named location is requested meanwhile.
        whileCachingInterstitial |= IsMain(location);
    }

    private void Mark(string location, bool cached)
    {
        if (IsMain(location))
            (hasCachedInterestitial, whileCachingInterstitial) = (cached, false);
        else
            haveCachedLocations[location] = cached;
    }

    /// <summary>
    /// Both possible right-hand values are real names, so a null cacheAndShow matches nothing. A
    /// main alias is mapped to cbLocation, the form in which ShowAd stores it.
    /// </summary>
    private bool IsAwaited(string location) => cacheAndShow == (IsMain(location) ? cbLocation : location);

    private void OnCached(string location)
    {
        OnInterstitialCachedSuccessfulEvent(Tag);
        // Marked before showing, because ShowOrWait marks the location as empty again; the reverse
        // order would leave a used interstitial recorded as cached.
        Mark(location, cached: true);
        if (IsAwaited(location))
        {
            OnGetInterstitialRequestEvent(Tag, "auto");
            ShowOrWait(cacheAndShow!, cached: true);
        }
        PMLogger.Log($"didCacheInterstitialEvent: {location}");
    }

    /// <summary>The SDK reports a show that fails in the same way, so any failure ends an interstitial that is counted as on screen.</summary>
    private void OnFailed(string location, string error)
    {
        PMLogger.Log($"didFailToLoadInterstitialEvent: {location}with error: {error}");
        OnInterstitialCachedFailEvent(Tag);
        // Read before Mark, which adds the location to the dictionary.
        var isNew = !IsMain(location) && !haveCachedLocations.ContainsKey(location);
        Mark(location, cached: false);
        // A named location gets one retry, on its first failure if nothing was recorded for it.
        // Later failures find its key and do not request again, which prevents an endless loop of
        // loads.
        if (isNew)
        {
            OnGetInterstitialRequestEvent(Tag, "save");
            Cache(location);
        }

        if (IsAwaited(location))
        {
            cacheAndShow = null;
            EndShownAd(OnAdFail);
        }
        else if (cacheAndShow is null)
        {
            EndShownAd(OnEndOfAd);
        }
    }

    private void OnClosed(string location)
    {
        PMLogger.Log($"didCloseInterstitialEvent: {location}");
        // The display is reported on closing, together with the end of the ad.
        EndShownAd(() =>
        {
            OnInterstitialDisplayEvent(Tag);
            OnEndOfAd();
        });
    }

    /// <summary>
    /// A click ends the show without waiting for the close event, and reports the click before the
    /// end.
    /// </summary>
    private void OnClicked(string location) => EndShownAd(() =>
    {
        PMLogger.Log($"didClickInterstitialEvent: {location}");
        OnInterstitialClickedEvent(Tag);
        OnEndOfAd();
    });
}
