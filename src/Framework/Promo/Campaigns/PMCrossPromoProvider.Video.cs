/*
 * Offers the mechanism's videos to the mediation and turns the stream's reports into outcomes. A
 * video becomes available when the mechanism raises VideoCacheSucces; ShowVideoForCoin uses that
 * up, marks the video as on screen and blocks touches. The reports then go through EndVideo, which
 * delivers an outcome only while isVideoOnScreen is set and releases touches either way.
 * ListenToVideos has to run once, before the first show, because it connects both the mechanism
 * and the relay.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Campaigns.Video;

namespace Keltrava.Framework.Promo.Campaigns;

public sealed partial class PMCrossPromoProvider : IVideoAds, IVideoTracking
{
    private const string Tag = PMAdTracker.HouseTag;

    private bool isVideoAvailable;
    private bool isVideoOnScreen;
    private string? videoAdAppId;
    private string? lastVideoVariant;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    public bool IsVideoAvailable() => isVideoAvailable;

    /// <summary>Always fails: a video becomes available only when the mechanism itself is asked to prepare one.</summary>
    public void CacheVideo(string variant) => OnVideoLoadFail();

    public void ShowVideoForCoin(string variant)
    {
        PMLogger.Log("PMCrossPromoProvider : show video");
        // This also covers a provider without a mechanism. It asks the mechanism instead of
        // isVideoAvailable, as a prepared video can be played again after a show has cleared that
        // flag.
        if (crossPromoMechanism is not { CanPlayVideo: true })
        {
            isVideoAvailable = false;
            OnFailWhileWathchingVideo();
            return;
        }
        OnFalseBackFromBackground(AdSurface.Video);
        // A second request during a running video is answered as a load failure and leaves the
        // state of the running one as it is.
        if (isVideoOnScreen)
        {
            OnVideoLoadFail();
            return;
        }
        (isVideoAvailable, isVideoOnScreen, lastVideoVariant) = (false, true, variant);
        PMAdTracker.instance?.TrackDisplay(Tag, PMAdType.video, videoAdAppId ?? "", variant, "");
        PMLogger.Log("PM Cross Promo video display");
        OnVideoDisplayEvent(Tag);
        BlockTouches();
        crossPromoMechanism.ShowVideoForCoin(variant);
    }

    private void ListenToVideos(PMCrossPromoMechanism mechanism)
    {
        mechanism.VideoCacheSucces += appId =>
        {
            PMLogger.Log("PM Cross Promo video load succes");
            (videoAdAppId, isVideoAvailable) = (appId, true);
            // The state is set before the event, so a listener that calls IsVideoAvailable from
            // within it gets true.
            OnVideoCachedSuccessfulEvent(Tag);
        };

        var relay = AddSibling(nameof(CrossPromoAdsManager)).Add<CrossPromoAdsManager>();
        relay.CrossPromoAdsManagerVideoClickEvent += OnVideoClicked;
        relay.CrossPromoAdsManagerVideoSuccessEvent += () => EndVideo("StreamingSuccess", Reward);
        relay.CrossPromoAdsManagerVideoCloseEvent += () => EndVideo("VideoClose", Reward);
        relay.CrossPromoAdsManagerVideoCanceledEvent += () => EndVideo("StreamingCanceled", () => UnlessOpening(OnVideoWatchingCaneceled));
        relay.CrossPromoAdsManagerVideoFailEvent += () => EndVideo("StreamingFailed", OnFailWhileWathchingVideo);
    }

    /// <summary>The video that opens a run is nobody's request, and has no outcome to report.</summary>
    private static void UnlessOpening(Action outcome)
    {
        if (PMCrossPromoMechanism.FirstInterstitialOn)
            PMCrossPromoMechanism.FirstInterstitialOn = false;
        else
            outcome();
    }

    private void Reward() => UnlessOpening(() => OnVideoWatchedWithSuccess(1));

    private void OnVideoLoadFail()
    {
        PMLogger.Log("PM Cross Promo video load fail");
        OnVideoCachedFailEvent(Tag);
    }

    /// <summary>A click counts as having watched.</summary>
    private void OnVideoClicked()
    {
        // The opening video raises no VideoCacheSucces and does not pass through ShowVideoForCoin,
        // so its click may find neither id nor variant; firstVideoAppId and START stand in.
        videoAdAppId ??= PMCrossPromoMechanism.firstVideoAppId;
        FollowVideoClick(PMAdType.video, videoAdAppId ?? "", lastVideoVariant ??= "START", "crosspromo_video");
        OnVideoClickEvent(Tag);
        EndVideo("VideoClickHandler", Reward);
    }

    private void EndVideo(string how, Action outcome)
    {
        PMLogger.Log($"PMCrossPromoProvider :: {how}");
        if (isVideoOnScreen)
        {
            // Cleared before the outcome, so that a video is answered once: a click rewards and
            // clears the flag, and a close that follows finds it false and rewards nothing.
            isVideoOnScreen = false;
            outcome();
        }
        else
        {
            // The opening video, which reports no outcome: it is over, and what it announced with it.
            if (PMCrossPromoMechanism.Instance is { } mechanism)
                LeavingTheGame.Ended(mechanism.OpeningVideo);
        }
        ReleaseTouches();
    }
}
