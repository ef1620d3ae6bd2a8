/*
 * Keeps one AdColony zone's rewarded video ready and turns the SDK's callbacks into the outcomes
 * that ProviderBase reports. SetUp connects the callbacks and then configures the SDK. CacheVideo
 * asks for a video only while whileVideoCache and hasVideo are both down, and Loaded, LoadFailed,
 * Expired and Closed bring these flags up to date. Both outcomes of a show pass through EndVideo,
 * which gives back the touches that ShowVideoForCoin took away.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>AdColony's rewarded videos. Every video that closes is rewarded, however early. Ids: application, zone.</summary>
public sealed class AdColonyProvider : ProviderBase, IVideoAds, ITouchesDisablingPossible, IVideoTracking, IConsent
{
    private const string Tag = "AC";

    private string zoneID = "";
    private bool whileVideoCache;
    private bool hasVideo;
    /// <summary>
    /// Raised just before a show and lowered by EndVideo, so that an expiry can tell a show in
    /// progress from a video that was merely waiting.
    /// </summary>
    private bool awaitsOutcome;

    public AdColonySdk Sdk { get; } = new();

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 2;

    public bool IsVideoAvailable() => hasVideo;

    public void CacheVideo(string variant)
    {
        if (!IsInitialized)
        {
            Unreported(() => OnVideoCachedFailEvent(Tag));
        }
        else if (!hasVideo && !whileVideoCache)
        {
            // Raised before the request, so that an answer given during the call is not
            // overwritten afterwards.
            whileVideoCache = true;
            Sdk.RequestVideo(zoneID, prePopup: false, postPopup: false);
            OnGetVideoRequestEvent(Tag, variant);
        }
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!IsInitialized)
            return;
        PMLogger.Log("ADCOLONY ShowVideoForCoin", this);
        if (!hasVideo)
        {
            Defer(OnFailWhileWathchingVideo);
            return;
        }
        awaitsOutcome = true;
        OnTouchesDisable();
        OnFalseBackFromBackground(AdSurface.Video);
        Sdk.Video.Show();
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start Ads Initialization");
        Object.Add(Sdk);
        Sdk.Video.Loaded += () =>
        {
            Trace("OnRequestInterstitial");
            (whileVideoCache, hasVideo) = (false, true);
            OnVideoCachedSuccessfulEvent(Tag);
        };
        Sdk.Video.LoadFailed += _ =>
        {
            Trace("OnRequestInterstitialFail");
            whileVideoCache = false;
            OnVideoCachedFailEvent(Tag);
            Trace($"OnRequestInterstitialFailWithZone :: {zoneID}");
        };
        // An idle video that expires only clears the flags, which lets CacheVideo ask again;
        // during a show, the expiry also counts as a failure.
        Sdk.Expired += () =>
        {
            Trace("AdExpired");
            whileVideoCache = hasVideo = false;
            if (awaitsOutcome)
                OnFailWhileWathchingVideo();
        };
        Sdk.Video.Opened += () =>
        {
            Trace("VideoStarted");
            OnVideoDisplayEvent(Tag);
        };
        Sdk.Video.Completed += () => Trace("OnAdRewardGranted");
        Sdk.Video.Closed += () =>
        {
            Trace("VideoFinished");
            // Lowered before the outcome is reported, so that a listener calling CacheVideo from
            // there is not turned away.
            hasVideo = false;
            OnVideoWatchedWithSuccess(1);
        };

        zoneID = ids[1];
        Sdk.Configure(ids[0], new(AllOrientations: true, GdprRequired: !Consent), [zoneID]);
        PMLogger.Log("End Ads Initialization");
    }

    protected override void PassConsentOn() => Sdk.Options = Sdk.Options with { GdprRequired = !Consent };

    protected override void OnVideoWatchedWithSuccess(int points) => EndVideo(() => base.OnVideoWatchedWithSuccess(points));

    protected override void OnFailWhileWathchingVideo() => EndVideo(base.OnFailWhileWathchingVideo);

    private static void Trace(string callback) => PMLogger.Log($"AdColonyProvider :: {callback}");

    private void EndVideo(Action outcome)
    {
        // Cleared first, so that an expiry raised while the outcome runs does not report a second
        // one.
        awaitsOutcome = false;
        outcome();
        OnTouchesEnable();
    }
}
