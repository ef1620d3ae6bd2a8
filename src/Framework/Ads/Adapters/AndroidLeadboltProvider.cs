/*
 * Bridges the Leadbolt SDK to interstitial and rewarded-video calls through two separate caches,
 * each tracked by a pair of flags: being fetched, and ready. A cache call raises the request event
 * and asks the SDK for a module; the SDK's cached or failed event settles the flags, and a show
 * spends the ready module. Results arrive through the handlers that SetUp attaches, not through
 * return values. Video results meet in EndVideo, which lets one outcome through per show.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>Leadbolt's interstitials and rewarded videos. A video that is closed early counts as failed. Id: the application key.</summary>
public sealed class AndroidLeadboltProvider : ProviderBase, IAdsProvider, ICachedInterstitial, IVideoAds, IVideoTracking, IInterstitialTracking
{
    private const string Tag = "LB";

    private readonly LeadboltSdk sdk = new();
    private bool isAdCached;
    /// <summary>
    /// True from the request until the SDK reports cached, failed or closed. It blocks a second
    /// request and a show, and OnModuleCached ignores an interstitial that arrives while it is
    /// false.
    /// </summary>
    private bool adWhileCaching;
    private bool videoCached;
    private bool videoWhileCaching;

    /// <summary>The end of the media, a failure and the close may each end a video; the first holds.</summary>
    private bool awaitsVideoOutcome;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 1;

    public bool IsInterstitialCached() => isAdCached;

    public void CacheInterstitial(string variant)
    {
        if (!IsInitialized)
            return;
        Log.Info("LB : CacheInterstitial : before if");
        if (!isAdCached && !IsAdShowed && !adWhileCaching)
        {
            OnGetInterstitialRequestEvent(Tag, variant);
            Log.Info("LB : CacheInterstitial : in if");
            adWhileCaching = true;
            sdk.CacheModule(LeadboltSdk.Interstitial);
        }
        Log.Info("LB : CacheInterstitial : after if");
    }

    public bool ShowAd(string variant)
    {
        // During a fetch the answer is false at once, and no second request goes out.
        if (!IsInitialized || adWhileCaching)
            return false;
        Log.Info($"LB : ShowAd : {isAdCached}");
        if (!isAdCached)
        {
            Log.Info($"LB : ShowAd : NO : {adWhileCaching}");
            // CacheInterstitial refuses while IsAdShowed is true, so the flag must be cleared
            // first or the replacement would not be requested.
            IsAdShowed = false;
            CacheInterstitial(variant);
            return false;
        }

        // The cached interstitial is spent as it is shown, so a second ShowAd finds none and
        // starts a new fetch instead.
        OnFalseBackFromBackground(AdSurface.FullScreen);
        (IsAdShowed, isAdCached) = (true, false);
        Log.Info("LB : ShowAd : YES ");
        sdk.LoadModule(LeadboltSdk.Interstitial);
        return true;
    }

    public bool IsVideoAvailable() => videoCached;

    public void CacheVideo(string variant)
    {
        if (!IsInitialized || videoCached)
            return;
        OnGetVideoRequestEvent(Tag, variant);
        videoWhileCaching = true;
        sdk.CacheModule(LeadboltSdk.Video);
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!IsInitialized)
            return;
        // Must be set before any call to EndVideo, which drops the outcome while this is false.
        awaitsVideoOutcome = true;
        if (!videoCached)
            EndVideo(OnFailWhileWathchingVideo);
        videoCached = videoWhileCaching = false;
        OnFalseBackFromBackground(AdSurface.Video);
        sdk.LoadModule(LeadboltSdk.Video);
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("START LEADBOLT INITIALIZE");
        AddSibling("AppTrackerAndroid", sdk);
        sdk.StartSession(ids[0]);
        sdk.ModuleLoaded += OnModuleLoaded;
        sdk.ModuleCached += OnModuleCached;
        sdk.ModuleFailed += OnModuleFailed;
        sdk.ModuleClosed += OnModuleClosed;
        sdk.MediaFinished += watched =>
        {
            PMLogger.Log($"LB : onMediaFinishedEvent : {watched}");
            // A full view rewards 1 and an unfinished one fails. If the module then closes,
            // OnModuleClosed also calls EndVideo, but the flag is already false and that failure
            // is dropped.
            EndVideo(watched ? () => OnVideoWatchedWithSuccess(1) : OnFailWhileWathchingVideo);
        };
        PMLogger.Log("END LEADBOLT INITIALIZE");
    }

    private void OnModuleLoaded(string placement)
    {
        PMLogger.Log($"LB : onModuleLoadedEvent : {placement}");
        if (placement == LeadboltSdk.Interstitial)
            OnInterstitialDisplayEvent(Tag);
        else if (placement == LeadboltSdk.Video)
            OnVideoDisplayEvent(Tag);
    }

    /// <summary>
    /// A cached message counts just when its own fetch is pending; otherwise it is logged and the
    /// flags stay as they are.
    /// </summary>
    private void OnModuleCached(string placement)
    {
        PMLogger.Log($"LB : onModuleCachedEvent : {placement}");
        if (placement == LeadboltSdk.Interstitial && adWhileCaching)
        {
            (isAdCached, adWhileCaching) = (true, false);
            OnInterstitialCachedSuccessfulEvent(Tag);
        }
        else if (placement == LeadboltSdk.Video && videoWhileCaching)
        {
            (videoCached, videoWhileCaching) = (true, false);
            OnVideoCachedSuccessfulEvent(Tag);
        }
    }

    private void OnModuleFailed(string placement, string error, bool whileCaching)
    {
        PMLogger.Log($"LB : onModuleFailedEvent : {placement} : {error} : {whileCaching}");
        // The same placement fails in two ways: while caching it ends the fetch and raises the
        // cache-fail event, while showing it ends the ad itself. A placement that is neither of
        // the two matches no case and is only logged.
        switch (placement, whileCaching)
        {
            case (LeadboltSdk.Interstitial, true):
                isAdCached = adWhileCaching = false;
                OnInterstitialCachedFailEvent(Tag);
                break;
            case (LeadboltSdk.Interstitial, false):
                IsAdShowed = false;
                Defer(OnAdFail);
                break;
            case (LeadboltSdk.Video, true):
                videoCached = videoWhileCaching = false;
                OnVideoCachedFailEvent(Tag);
                break;
            case (LeadboltSdk.Video, false):
                EndVideo(OnFailWhileWathchingVideo);
                break;
        }
    }

    private void OnModuleClosed(string placement)
    {
        PMLogger.Log($"LB : onModuleClosedEvent : {placement}");
        if (placement == LeadboltSdk.Interstitial)
        {
            adWhileCaching = IsAdShowed = isAdCached = false;
            Defer(OnEndOfAd);
        }
        else if (placement == LeadboltSdk.Video)
        {
            videoCached = videoWhileCaching = false;
            // Reports a failure when the video closes before any outcome came; after a finished
            // video this call has no effect.
            EndVideo(OnFailWhileWathchingVideo);
        }
    }

    private void EndVideo(Action outcome)
    {
        if (awaitsVideoOutcome)
            Defer(outcome);
        awaitsVideoOutcome = false;
    }
}
