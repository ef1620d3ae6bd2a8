/*
 * Loads and plays Chartboost rewarded videos at any location; the calls without a location use the
 * main one. A show raises isVideoShowed and clears the stored reward, the completed event stores
 * the reward, and the closed event turns it into a success or a cancel. CPChartBoostProvider calls
 * the overloads with a location, so its videos share these flags and are reported from here.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.Chartboost;

public sealed partial class ChartBoostProvider
{
    private const float DoubleClickSeconds = 1;

    /// <summary>
    /// One flag serves all locations, so a load at one holds back CacheVideo at the others until a
    /// cached or failed event arrives.
    /// </summary>
    private bool whileCachingVideo;
    private bool isVideoShowed;
    private float lastTimeOfVideoClick;

    /// <summary>The SDK's reward for the video on screen; null until it has been watched to its end.</summary>
    private int? currentVideoPoints;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    public bool IsVideoAvailable() => HasVideoAt(cbLocation);

    public bool HasVideoAt(string location) => sdk.HasRewardedVideo(location);

    public void CacheVideo(string variant)
    {
        PMLogger.Log("ChartBoostProvider :: CacheVideo");
        sdk.PrefetchVideoContent(true);
        CacheVideo(cbLocation, variant);
    }

    public void CacheVideo(string location, string variant)
    {
        if (HasVideoAt(location) || whileCachingVideo || isVideoShowed)
            return;
        whileCachingVideo = true;
        RequestVideo(location, variant);
    }

    public void ShowVideoForCoin(string variant)
    {
        PMLogger.Log("ChartBoostProvider :: ShowVideoForCoin");
        ShowVideoForCoin(cbLocation, variant);
    }

    public void ShowVideoForCoin(string location, string variant)
    {
        // With no video ready, one is requested for a later try, and this try is reported as
        // failed.
        if (!HasVideoAt(location))
        {
            PMLogger.Log("ChartBoostProvider :: ShowVideoForCoin :: HASN'T RewardedVideo");
            RequestVideo(location, variant);
            Defer(OnFailWhileWathchingVideo);
            return;
        }
        PMLogger.Log("ChartBoostProvider :: ShowVideoForCoin :: hasRewardedVideo");
        (isVideoShowed, currentVideoPoints) = (true, null);
        OnFalseBackFromBackground(AdSurface.Video);
        // The flags are set before this call, so a failure or close raised during it is already
        // matched to this show.
        sdk.ShowRewardedVideo(location);
        OnVideoDisplayEvent(Tag);
    }

    private void RequestVideo(string location, string variant)
    {
        OnGetVideoRequestEvent(Tag, variant);
        sdk.CacheRewardedVideo(location);
    }

    /// <summary>
    /// SetUp calls this before the first interstitial request. A second call would subscribe the
    /// handlers again and double every report.
    /// </summary>
    private void ListenToVideos()
    {
        sdk.VideoCached += location =>
        {
            whileCachingVideo = false;
            PMLogger.Log($"CB VIDEO  didCacheRewardedVideoEvent : location= {location}");
            OnVideoCachedSuccessfulEvent(Tag);
        };
        sdk.VideoFailed += (location, error) =>
        {
            PMLogger.Log($"CB VIDEO didFailToLoadRewardedVideoEvent : location= {location} with error: {error}");
            // The SDK uses one event for failed loads and failed shows, so the flag is read before
            // it is cleared to choose the report.
            var wasShown = isVideoShowed;
            isVideoShowed = whileCachingVideo = false;
            if (wasShown)
                OnFailWhileWathchingVideo();
            else
                OnVideoCachedFailEvent(Tag);
        };
        sdk.VideoCompleted += (_, reward) =>
        {
            PMLogger.Log($"CB VIDEO  didCompleteRewardedVideoEvent : points= {reward}");
            // Only stored here; the reward is paid when the video closes.
            currentVideoPoints = reward;
        };
        sdk.VideoClicked += OnVideoClicked;
        sdk.VideoClosed += OnVideoClosed;
    }

    private void OnVideoClicked(string location)
    {
        PMLogger.Log($"CB VIDEO didClickRewardedVideo : location= {location} lastTimeOfClick={lastTimeOfVideoClick}");
        // Only a counted click moves the stored time. After one at 10.0 seconds, a click at 10.8
        // is dropped, and one at 11.5 counts because it is 1.5 seconds after the first.
        if (Time.Real - lastTimeOfVideoClick <= DoubleClickSeconds)
        {
            PMLogger.Log("CB VIDEO didClickRewardedVideo : DOUBLE CLICK");
            return;
        }
        lastTimeOfVideoClick = Time.Real;
        OnVideoClickEvent(Tag);
    }

    private void OnVideoClosed(string location)
    {
        PMLogger.Log($"CB VIDEO didCloseRewardedVideo : location= {location}");
        if (!isVideoShowed)
            return;
        isVideoShowed = false;
        // Tests for null and not for zero, so a completed video with a reward of 0 still counts as
        // watched.
        if (currentVideoPoints is { } points)
            OnVideoWatchedWithSuccess(points);
        else
            OnVideoWatchingCaneceled();
    }
}
