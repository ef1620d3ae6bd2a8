/*
 * Drives rewarded videos from Flurry's availability events. Each check that finds an ad raises
 * AdAvailable, which starts a fetch unless one is under way; EndFetch then reports how the fetch
 * went. ShowVideoForCoin raises showVideo, and the first closing, completion or failure event for
 * the space settles the show through EndVideo. InitNormal is a separate way in, which starts an
 * analytics session and connects none of these events.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>Rewarded videos from one Flurry ad space, fetched whenever the SDK says that it has one. Id: the space.</summary>
public sealed class AndroidFlurryProvider : ProviderBase, IAdsProvider, IVideoAds, IVideoTracking
{
    private const string Tag = "FL";
    private const int Timeout = 1000;

    /// <summary>For this long an answer about availability is repeated without asking the SDK.</summary>
    private const float AdTimeDelay = 0.5f;

    private readonly FlurryAdsSdk sdk = new();
    private string videoSpace = "";
    private bool showVideo;
    private bool videoFetching;
    private bool isAdAvailable;
    /// <summary>
    /// The answer given at the last check with the SDK, repeated by IsVideoAvailable while the
    /// delay runs.
    /// </summary>
    private bool availableRecently;
    private float? adTimeCounterStart;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 1;

    /// <summary>Starts an analytics session instead of the videos; here the id is the API key, which stays out of the log.</summary>
    public void InitNormal(Transform? parent, string[] ids)
    {
        MoveUnder(parent);
        PMLogger.Log("[PM] [FL] START FLURRY INITIALIZE");
        // A remote setting that is not empty takes precedence; otherwise the space stays as it
        // was.
        videoSpace = PluginManager.GetRemoteParameter("FL_VIDEO_AD_SPACE").NullIfEmpty() ?? videoSpace;
        sdk.StartSession(ids[0], initializeAds: true, testAdsAndLogging: PMLogger.DEBUG);
        PMLogger.Log("END FLURRY INITIALIZE");
    }

    public void LogEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        PMLogger.Log($"[PM] [FL] FLURRY LogEvent {eventName}");
        sdk.LogEvent(eventName, parameters);
    }

    public bool ShowAd(string variant) => false;

    /// <summary>
    /// Empty because fetching needs no request from the game: the AdAvailable handler starts it.
    /// </summary>
    public void CacheVideo(string variant)
    {
    }

    public bool IsVideoAvailable()
    {
        Log.Info("Flurry : IsVideoAvailable");
        // A null start makes the comparison false, so the SDK is asked. If a first call at 10.0
        // seconds sets the start, one at 10.3 repeats its answer, and one at 10.6 is past 10.5 and
        // asks again.
        if (Time.Real < adTimeCounterStart + AdTimeDelay)
            return availableRecently;
        adTimeCounterStart = adTimeCounterStart is null ? Time.Real : null;
        sdk.CheckIfAdIsAvailable(videoSpace, Timeout);
        // isAdAvailable holds whatever the availability events last said, so an answer that
        // arrives after this call is seen only at a later check.
        return availableRecently = isAdAvailable;
    }

    public void ShowVideoForCoin(string variant)
    {
        Log.Info("Flurry : ShowVideoForCoin");
        if (isAdAvailable)
        {
            OnFalseBackFromBackground(AdSurface.Video);
            sdk.DisplayAd(videoSpace, Timeout);
            showVideo = true;
        }
        else
        {
            Defer(OnFailWhileWathchingVideo);
        }
        // Asks again after either branch, so that the availability is renewed and a new fetch can
        // start for the next video.
        sdk.CheckIfAdIsAvailable(videoSpace, Timeout);
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log($"[PM] [FL] START FLURRY INITIALIZE {ids[0]}");
        Object.Add(sdk);
        videoSpace = ids[0];
        sdk.SpaceReceivedAd += Traced("spaceDidReceiveAdEvent", _ => EndFetch(OnVideoCachedSuccessfulEvent));
        sdk.SpaceFailedToReceiveAd += Traced("spaceDidFailToReceiveAdEvent", space =>
        {
            // One event may answer two things: a show that is waiting and a fetch under way. Each
            // helper does nothing if its own flag is down.
            EndVideo(space, OnFailWhileWathchingVideo);
            EndFetch(OnVideoCachedFailEvent);
        });
        sdk.AdClosed += Traced("spaceDidDismissEvent", space => EndVideo(space, OnVideoWatchingCaneceled));
        // The only answer to a show that cannot be shown: left unanswered, the video would count as on screen for good.
        sdk.RenderFailed += Traced("onRenderFailedEvent", space => EndVideo(space, OnFailWhileWathchingVideo));
        sdk.ApplicationExit += Traced("onApplicationExitEvent");
        // When completion comes before the closing event, it lowers showVideo, so the closing that
        // follows does not also report a cancelled video.
        sdk.VideoCompleted += Traced("videoDidFinishEvent", space => EndVideo(space, () => OnVideoWatchedWithSuccess(1)));
        sdk.AdNotAvailable += Traced("adNotAvailableForSpaceEvent", _ => isAdAvailable = false);
        sdk.AdAvailable += Traced("adAvailableForSpaceEvent", _ =>
        {
            // While a fetch is unanswered, repeated availability events do not start another;
            // EndFetch lowers the flag again.
            if (!videoFetching)
                sdk.FetchAds(videoSpace);
            isAdAvailable = videoFetching = true;
        });
        sdk.CheckIfAdIsAvailable(videoSpace, Timeout);
    }

    /// <summary>
    /// Wraps a handler so that the event is logged with its space before the handler runs; without
    /// a handler, the event is only logged.
    /// </summary>
    private static Action<string> Traced(string callback, Action<string>? react = null) => space =>
    {
        PMLogger.Log($"[PM] [FL] {callback} {space}");
        react?.Invoke(space);
    };

    private void EndFetch(Action<string> report)
    {
        if (!videoFetching)
            return;
        videoFetching = false;
        report(Tag);
    }

    /// <summary>
    /// Ignores events for other spaces and those that come with no show waiting. The flag is
    /// lowered before the outcome runs, so one show cannot be settled twice.
    /// </summary>
    private void EndVideo(string space, Action outcome)
    {
        if (!showVideo || space != videoSpace)
            return;
        showVideo = false;
        outcome();
    }
}
