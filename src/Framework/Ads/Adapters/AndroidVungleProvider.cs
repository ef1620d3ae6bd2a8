/*
 * Plays rewarded videos through the Vungle SDK and reduces two streams of news to one outcome: the
 * SDK's events, attached in SetUp, and the text messages received by the [Message] methods.
 * ShowVideoForCoin and ShowVideoAd both end in Play, which sets videoForCoinShowed; OnAdEnded and
 * VideoPlaybackEnd may then both reach EndVideo, and the first one decides. The two ways in test
 * different state: ShowVideoForCoin asks the SDK, while ShowVideoAd relies on isVideoAdCached,
 * which VideoAdDidLoad sets.
 */
using System.Runtime.CompilerServices;
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>Vungle's rewarded videos. Ids: application, placement.</summary>
public sealed class AndroidVungleProvider : ProviderBase, IVideoAds, IVideoTracking
{
    private const string Tag = "VU";

    private readonly VungleSdk sdk = new();
    private string placementId = "Default";
    private bool sdkIsReady;
    private bool isCaching;
    /// <summary>
    /// Follows the SDK's AdPlayable event, apart from isVideoAdCached, which follows the plug-in's
    /// message. Play clears both.
    /// </summary>
    private bool isCached;
    private bool alwaysReward;
    private bool isVideoAdCached;
    /// <summary>
    /// Null until a VideoPlaybackEnd first has to reward; the configured points are then read once
    /// and kept.
    /// </summary>
    private int? pointsForVideo;

    /// <summary>A video has begun and has no outcome yet. The SDK's callback and the plug-in's message may both end it; the first holds.</summary>
    private bool videoForCoinShowed;

    public PMVideoAvailability Availability => PMVideoAvailability.instant;

    protected override int RequiredIds => 2;

    public bool IsVideoAvailable()
    {
        if (!sdkIsReady)
            PMLogger.Log("Vungle not initialized!");
        // All three must hold: the SDK has started, it reported the ad as playable, and it still
        // has one for this placement when asked.
        return sdkIsReady && isCached && sdk.IsAdAvailable(placementId);
    }

    public bool IsVideoAdCached() => IsVideoAvailable();

    public void CacheVideo(string variant) => CacheVideoAd();

    public void CacheVideoAd()
    {
        // One load at a time, and none while an ad is waiting; AdPlayable ends the loading state.
        if (isCaching || isCached)
            return;
        PMLogger.Log("Vungle CACHING!");
        sdk.LoadAd(placementId);
        isCaching = true;
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!sdk.IsAdAvailable(placementId))
        {
            Defer(OnFailWhileWathchingVideo);
            return;
        }
        OnFalseBackFromBackground(AdSurface.Video);
        PMLogger.Log("SHOW VUNGLE VIDEO FOR COIN");
        Play();
    }

    public bool ShowVideoAd()
    {
        if (isVideoAdCached)
        {
            Play();
        }
        else
        {
            // Nothing to play, so a load is started for a later call and this one fails through
            // Defer. The method returns true either way, so the result must be taken from the
            // events.
            CacheVideoAd();
            Defer(OnFailWhileWathchingVideo);
        }
        return true;
    }

    [Message] public void AdWasDisplayed(string text) => Trace(text);
    [Message] public void AdWasHidden(string text) => Trace(text);
    [Message] public void AdDidFail(string text) => Trace(text);
    [Message] public void BannerDidLoad(string text) => Trace(text);
    [Message] public void InterestitalDidLoad(string text) => Trace(text);
    [Message] public void AdDidLoad(string text) => Trace(text);
    [Message] public void VideoAdDidFail(string text) => Trace(text);
    [Message] public void AdWasClicked(string text) => Trace(text, () => OnFalseBackFromBackground(AdSurface.Video));
    [Message] public void VideoAdDidLoad(string text) => Trace(text, () => isVideoAdCached = true);
    [Message] public void VideoPlaybackBegin(string text) => Trace(text, () => OnVideoDisplayEvent(Tag));

    [Message]
    public void VideoPlaybackEnd(string text)
    {
        Trace(text, () => OnFalseBackFromBackground(AdSurface.Video));
        isVideoAdCached = false;
        // The points are worked out inside the lambda, so they are not read when OnAdEnded has
        // already ended this video.
        EndVideo(() => OnVideoWatchedWithSuccess(pointsForVideo ??= AdapterTerms.ConfiguredVideoPoints()));
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log($"[PM] [VU] Start Vungle Initialization isd[0] -> {ids[0]}");
        Object.Add(sdk);
        placementId = ids[1];
        alwaysReward = PluginManager.GetParameter("PM_VUNGLE_ALWAYS_REWARD").IsTrue();
        sdk.Initialize(ids[0], [placementId]);
        sdk.AdStarted += _ => Log.Info("onAdStartedEvent");
        sdk.AdFinished += OnAdEnded;
        sdk.AdPlayable += (placement, cached) =>
        {
            (isCaching, isCached) = (false, cached);
            Log.Info($"VUNGLE onCachedAdAvailableEvent {placement} bool {cached}");
        };
        sdk.Initialized += () =>
        {
            sdkIsReady = true;
            PMLogger.Log("Vungle INITIALIZED now!");
        };
        if (PMLogger.DEBUG)
        {
            sdk.Logged += text => Log.Info($"Log VUNGLE: {text}");
            sdk.EnableLogging();
        }
        PMLogger.Log("[PM] [VU] End Vungle Initialization");
    }

    /// <summary>
    /// The caller's name is filled in at compile time, so AdWasHidden("x") logs "AdWasHidden = x".
    /// Renaming a message method changes its log line too.
    /// </summary>
    private static void Trace(string text, Action? then = null, [CallerMemberName] string message = "")
    {
        PMLogger.Log($"{message} = {text}");
        then?.Invoke();
    }

    private void Play()
    {
        (isVideoAdCached, isCached, videoForCoinShowed) = (false, false, true);
        sdk.PlayAd(placementId);
    }

    private void OnAdEnded(string placement, VungleSdk.FinishDetails details)
    {
        var (completed, seconds, clicked) = details;
        Log.Info($"onAdEndedEvent param {placement} IsCompletedView: {completed} TimeWatched: {seconds} WasCallToActionClicked: {clicked}");
        isCached = false;
        // With the always-reward parameter on, a video broken off early still earns 1; otherwise
        // an incomplete view is reported as cancelled, not as failed.
        EndVideo(alwaysReward || completed ? () => OnVideoWatchedWithSuccess(1) : OnVideoWatchingCaneceled);
    }

    private void EndVideo(Action outcome)
    {
        if (!videoForCoinShowed)
            return;
        // Cleared before the outcome runs, so an outcome that starts the next video at once does
        // not have that video's flag wiped afterwards.
        videoForCoinShowed = false;
        outcome();
    }
}
