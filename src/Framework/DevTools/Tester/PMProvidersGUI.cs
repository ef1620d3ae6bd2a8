/*
 * Keeps the state behind the tester's list of providers and calls a chosen provider to show an ad
 * or hide its banner. ShowProvidersGUI subscribes to the PluginManager events that bring the list
 * back, and HideProvidersGUI unsubscribes. Initialize looks for the manager until it is found, and
 * GetProviders copies its entries into sorted arrays. While the list is shown, Update polls these
 * copies for cached ads and videos. ShowAd goes through TryShow, which sets adIsDisplayed for a
 * full-screen ad; a failure or one of the events clears it again.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Mediation;

namespace Keltrava.Framework.DevTools.Tester;

/// <summary>The tester's list of providers, whose buttons call them directly, past every sequence, gate and limit.</summary>
public sealed partial class PMProvidersGUI : Component
{
    private const string Version = "2.3.0";
    private const string AdVariant = "TesterGUI";
    private const float CacheRefreshInterval = 2;

    /// <summary>
    /// Tags whose interstitial was seen cached. Update adds a tag and stops asking about it;
    /// TryShow removes it, which starts the polling again.
    /// </summary>
    private readonly HashSet<string> cachedAds = [];
    private readonly HashSet<string> availableVideoProviders = [];
    private readonly HashSet<IAdsProvider> heardProviders = [];
    private PMProvidersManager? providersManager;
    private KeyValuePair<string, IProvider>[] providers = [];
    private string[] notCreated = [];
    private string? bannerShown;
    private float lastCacheRefreshTime = Time.Real;
    private bool hidden = true;
    private bool adIsDisplayed;

    public void ShowProvidersGUI()
    {
        PMLogger.Log(Version + ". ShowProvidersGUI", this);
        // Removes the handlers of an earlier call, which would otherwise run twice. It also sets
        // hidden, so the flags must be reset after it.
        HideProvidersGUI();
        PluginManager.EnableAllTouchesEvent += OnAdClosed;
        PluginManager.VideoWatchedWithSuccessEvent += OnVideoWatched;
        PluginManager.VideoWatchingCancelledEvent += ComeBack;
        PluginManager.FailWhileWathchingVideoEvent += ComeBack;
        PluginManager.BackFromBackgroundEvent += OnBackFromBackground;
        hidden = adIsDisplayed = false;
        RefreshProviders();
    }

    public void HideProvidersGUI()
    {
        PluginManager.EnableAllTouchesEvent -= OnAdClosed;
        PluginManager.VideoWatchedWithSuccessEvent -= OnVideoWatched;
        PluginManager.VideoWatchingCancelledEvent -= ComeBack;
        PluginManager.FailWhileWathchingVideoEvent -= ComeBack;
        PluginManager.BackFromBackgroundEvent -= OnBackFromBackground;
        hidden = true;
    }

    public void RefreshProviders()
    {
        // False means that no manager is known yet. Initialize then looks for one and copies the
        // lists itself.
        if (!GetProviders())
            Initialize();
    }

    /// <summary>Copies the manager's lists; false while no manager is known.</summary>
    public bool GetProviders()
    {
        if (providersManager is null)
            return false;
        var created = providersManager.GetProviders();
        PMLogger.Log($"GetProviders : providers initialized: {created.Count}", this);
        providers =
        [
            .. created.Where(entry => !entry.Key.Equals("empty", StringComparison.OrdinalIgnoreCase))
                .OrderBy(entry => entry.Key, StringComparer.Ordinal),
        ];
        // What the manager has data for but has not created: with data for A, B and C and only B
        // created, this gives A and C.
        notCreated = [.. providersManager.GetProvidersData().Keys.Except(providers.Select(entry => entry.Key)).Order(StringComparer.Ordinal)];
        PMLogger.Log($"GetProviders : providers not-initialized: {notCreated.Length}", this);
        return true;
    }

    protected override void OnCreate() => PluginManager.PluginManagerIsReadyEvent += Initialize;

    protected override void Update()
    {
        // Providers are asked at intervals of more than two seconds of real time, not in each
        // frame, and not at all while the list is hidden.
        if (hidden || Time.Real - lastCacheRefreshTime <= CacheRefreshInterval)
            return;
        PMLogger.Log($"RefreshCachedStatus at: {Time.Real}", PMLogLevel.LOW, this);
        foreach (var (tag, provider) in providers)
        {
            if (!provider.IsProviderEnable || cachedAds.Contains(tag))
                continue;
            if (provider is IAdsProvider and ICachedInterstitial cache && cache.IsInterstitialCached())
                cachedAds.Add(tag);
            if (provider is IVideoAds video && !availableVideoProviders.Contains(tag) && video.IsVideoAvailable())
                availableVideoProviders.Add(tag);
        }
        lastCacheRefreshTime = Time.Real;
    }

    protected override void OnDestroy()
    {
        HideProvidersGUI();
        PluginManager.PluginManagerIsReadyEvent -= Initialize;
    }

    private void Initialize()
    {
        PMLogger.Log($"Initialize. Is already initialized? {providersManager is not null}", this);
        // The ready event, a refresh and the notice's button can all lead here, so a repeated call
        // must leave a known manager alone.
        if (providersManager is not null)
            return;
        PMLogger.Log("GetProvidersManager", this);
        // Stays null when the scene object or its component is not found, and the next call tries
        // again.
        providersManager = Scene.Find(nameof(PMProvidersManager))?.Get<PMProvidersManager>();
        GetProviders();
    }

    private void ShowAd(string tag, IProvider provider, PMAdType type)
    {
        PMLogger.Log($"ShowAd {type}, provider: {tag}", this);
        if (TryShow(tag, provider, type))
        {
            PMLogger.Log($"ShowAd {type} SUCCESS for {tag}", this);
            return;
        }
        // Without this a failed show would leave OnGui drawing nothing, since no end of an ad need
        // follow.
        adIsDisplayed = false;
        PMLogger.Log($"ShowAd {type} FAIL for {tag}", this);
        PluginManager.ShowPopup("ShowAd FAIL", $"ShowAd {type} FAILED for {tag}\nCheck log for more info.", "OK");
    }

    private bool TryShow(string tag, IProvider provider, PMAdType type)
    {
        // Set before the call, from inside which a video may already report its end.
        adIsDisplayed = type != PMAdType.banner;
        try
        {
            // Matching the type together with the interface means that a provider without the
            // wanted capability falls to the default and is reported as a failure.
            switch (type, provider)
            {
                case (PMAdType.video, IVideoAds video):
                    // Forgotten before the show, so the button goes back to "Cache VIDEO" until
                    // Update finds another one.
                    availableVideoProviders.Remove(tag);
                    video.ShowVideoForCoin(AdVariant);
                    return true;
                case (PMAdType.banner, IBannerProvider banner):
                    // The tag is noted only if the provider reports success; otherwise the buttons
                    // keep offering to show a banner.
                    bannerShown = banner.ShowBanner(BannerPosition.bottom_center) ? tag : null;
                    return bannerShown is not null;
                case (PMAdType.interstitial, IAdsProvider ads):
                    cachedAds.Remove(tag);
                    // Subscribed before the call, so an end or a failure raised from inside ShowAd
                    // is heard too.
                    ComeBackAfter(ads);
                    return ads.ShowAd(AdVariant);
                default:
                    return false;
            }
        }
        catch (Exception e)
        {
            // An exception from a provider counts as a failed show, so ShowAd can reset the flag
            // and tell the tester, and the drawing pass goes on.
            PMLogger.LogWarning($"ShowAd Exception: {e}", this);
            return false;
        }
    }

    private void HideBanner(string tag)
    {
        // Cleared first, so the buttons offer a banner again even if the provider throws while
        // hiding it.
        bannerShown = null;
        try
        {
            (providersManager?[tag] as IBannerProvider)?.HideBanner();
        }
        catch (Exception e)
        {
            PMLogger.Log($"Exception: {e}", PMLogLevel.LOW, this);
        }
    }

    /// <summary>A network's interstitial leaves the game's touches alone, and the platform passes on no failure that it did not cause.</summary>
    private void ComeBackAfter(IAdsProvider ads)
    {
        // Add gives false for a provider already in the set, so showing its ads repeatedly does
        // not pile up handlers.
        if (!heardProviders.Add(ads))
            return;
        ads.EndOfAdEvent += ComeBack;
        ads.AdFailEvent += ComeBack;
    }

    /// <summary>
    /// Several events may report the end of the same ad; clearing the flag again changes nothing.
    /// </summary>
    private void ComeBack() => adIsDisplayed = false;

    private void OnVideoWatched(int points) => ComeBack();

    private void OnAdClosed()
    {
        PMLogger.Log("Received EnableAllTouchesEvent (Ad closed) - show providers list.", this);
        ComeBack();
    }

    private void OnBackFromBackground()
    {
        // Coming back while a background ad is active does not count as the end of an ad, so
        // adIsDisplayed keeps its value.
        if (PluginManager.IsBackgroundAdActive)
            return;
        PMLogger.Log("BackFromBackground - show providers list.", this);
        ComeBack();
    }
}
