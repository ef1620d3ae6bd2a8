/*
 * Serves AOL interstitials, an inline banner and rewarded videos by sending requests through
 * PMAolBinding and hearing the results from an AOLManager. SetUp builds the placement names,
 * starts the plug-in and subscribes to the manager, wrapping every reaction in Handler. Readiness
 * is asked of the plug-in each time, while three flags record what is under way: an interstitial
 * load, a video load and a video show. EndLoad, EndVideoLoad and EndVideo clear those flags when
 * the matching message arrives.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.Aol;

/// <summary>AOL's interstitials, inline banner and rewarded videos. Ids: the site, and the stem of the placements' names.</summary>
public sealed class AOLProvider
    : ProviderBase, IAdsProvider, ICachedInterstitial, IBannerProvider, IInterstitialTracking, IVideoAds, IVideoTracking, IConsent
{
    private const string Tag = "AOL";

    private bool loadInProgres;
    private bool whileCachingvideo;
    private bool whileShowingVideo;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 2;

    /// <summary>
    /// Returns true even with no interstitial ready; the failure then comes through
    /// Defer(OnAdFail), so the return value does not say that an ad is on the screen.
    /// </summary>
    public bool ShowAd(string variant)
    {
        Trace("show ad");
        OnFalseBackFromBackground(AdSurface.FullScreen);
        if (PMAolBinding.IsInterstitialReady())
            PMAolBinding.ShowInterstitial();
        else
            Defer(OnAdFail);
        return true;
    }

    public void CacheInterstitial(string variant)
    {
        // Loads nothing when an interstitial is waiting or a load is running. Either load result
        // clears the flag through EndLoad.
        if (PMAolBinding.IsInterstitialReady() || loadInProgres)
            return;
        Trace("cache interstitial");
        PMAolBinding.LoadInterstitial();
        loadInProgres = true;
    }

    public bool IsInterstitialCached()
    {
        var ready = PMAolBinding.IsInterstitialReady();
        Trace($"is interstitial cached : {ready}");
        return ready;
    }

    /// <summary>
    /// With the plug-in present the result comes later as a message: a failed request raises
    /// OnBannerIsNotShown, a closed banner OnBannerHide.
    /// </summary>
    public bool ShowBanner(BannerPosition bannerPosition) => Ask("show banner", PMAolBinding.ShowBanner, unanswered: OnBannerIsNotShown);

    public bool HideBanner() => Ask("hide banner", PMAolBinding.HideBanner, unanswered: OnBannerHide);

    public bool IsVideoAvailable() => PMAolBinding.IsVideoReady();

    public void CacheVideo(string variant)
    {
        if (PMAolBinding.IsVideoReady())
            return;
        Trace("cache video");
        // No load starts while a video plays or another load is running, so one result message
        // answers one request.
        if (whileShowingVideo || whileCachingvideo)
            return;
        whileCachingvideo = true;
        PMAolBinding.LoadVideo();
    }

    public void ShowVideoForCoin(string variant)
    {
        Trace($"show video :: whileShowingVideo={whileShowingVideo}");
        // The mediation asks for availability in the same call; only a tester's stale button comes here without a video.
        if (whileShowingVideo || !PMAolBinding.IsVideoReady())
            return;
        OnFalseBackFromBackground(AdSurface.Video);
        PMAolBinding.ShowVideo();
        // EndVideo lets an outcome through only while this is true.
        whileShowingVideo = true;
    }

    protected override void SetUp(string[] ids)
    {
        var manager = AddSibling(nameof(AOLManager)).Add<AOLManager>();
        // Orientation and device are read once, here. With the stem "game" on a tablet in
        // landscape the names are "game_inter_landscape_tablet" and "game_video_landscape_tablet";
        // the banner is plain "game_banner", without a suffix.
        var suffix = (PMUtils.IsLandscape ? "_landscape" : "_portrait") + (PMNativeUtils.IsTablet() ? "_tablet" : "_phone");
        var (interstitialId, videoId) = ($"{ids[1]}_inter{suffix}", $"{ids[1]}_video{suffix}");
        PMAolBinding.Initialize(ids[0], interstitialId, $"{ids[1]}_banner", videoId, Consent);
        Trace("init");
        Trace($"inter id: {interstitialId}");
        Trace($"video id: {videoId}");

        manager.AOLInterstitialLoadSuccesEvent += Handler(() => EndLoad(OnInterstitialCachedSuccessfulEvent), "succes handler");
        manager.AOLInterstitialLoadFailEvent += Handler(() => EndLoad(OnInterstitialCachedFailEvent), "fail handler");
        manager.AOLInterstitialAdDidDisplayEvent += Handler(() => OnInterstitialDisplayEvent(Tag), "display handler");
        manager.AOLInterstitialShowDidFailWithError += Handler(OnAdFail, "on ad fail");
        manager.AOLInterstitialAdTappedEvent += Handler(() => OnInterstitialClickedEvent(Tag), "click handler");
        manager.AOLInterstitiaEndEvent += Handler(OnEndOfAd, "end of ad");
        manager.AOLVideoLoadSuccesEvent += Handler(() => EndVideoLoad(loaded: true));
        manager.AOLVideoLoadFailEvent += Handler(() => EndVideoLoad(loaded: false));
        manager.AOLVideoAdDidDisplayEvent += Handler(() => OnVideoDisplayEvent(Tag));
        // A failed show and the end of a video both pass through EndVideo, so one show gives at
        // most one of them.
        manager.AOLVideoShowDidFailWithError += Handler(() => EndVideo(OnFailWhileWathchingVideo));
        manager.AOLVideoAdTappedEvent += Handler(() => OnVideoClickEvent(Tag));
        manager.AOLVideoEndEvent += Handler(() => EndVideo(() => OnVideoWatchedWithSuccess(1)), "OnEndOfVideo");
        manager.AOLBannerClosedEvent += Handler(OnBannerHide);
        manager.AOLBannerFailEvent += Handler(OnBannerIsNotShown);
        manager.AOLBannerTapped += Handler(() =>
        {
            // The banner's page takes the player out of the game.
            OnFalseBackFromBackground(AdSurface.Page);
            OnClickOnBanner(Tag);
        });
    }

    protected override void PassConsentOn() => PMAolBinding.ChangeConsent(Consent);

    private static void Trace(string line) => PMLogger.Log($"AOLProvider : {line}");

    /// <summary>Without the plug-in no message will come, so the adapter gives the answer itself.</summary>
    private bool Ask(string line, Action request, Action unanswered)
    {
        Trace(line);
        request();
        if (!PMAolBinding.HasPlugin)
            Defer(unanswered);
        return true;
    }

    /// <summary>The manager may outlive the adapter, which then hears nothing more.</summary>
    private AdAction Handler(Action react, string? line = null) => () =>
    {
        if (IsDestroyed)
            return;
        if (line is not null)
            Trace(line);
        react();
    };

    private void EndLoad(Action<string> report)
    {
        loadInProgres = false;
        report(Tag);
    }

    /// <summary>
    /// Success is reported whether or not a load was pending, but a failure only when one was. The
    /// flag is copied and cleared before reporting, so a listener that asks for another video at
    /// once is not turned away by it.
    /// </summary>
    private void EndVideoLoad(bool loaded)
    {
        var wasLoading = whileCachingvideo;
        whileCachingvideo = false;
        if (loaded)
            OnVideoCachedSuccessfulEvent(Tag);
        else if (wasLoading)
            OnVideoCachedFailEvent(Tag);
    }

    private void EndVideo(Action outcome)
    {
        if (!whileShowingVideo)
            return;
        // Cleared before the outcome runs, so a listener may start or cache the next video from
        // inside it.
        whileShowingVideo = false;
        outcome();
    }
}
