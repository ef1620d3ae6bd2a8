/*
 * Translates the words that the AppLovin plug-in sends into state changes and reports for the
 * adapter. onAppLovinEventReceived looks the word up, logs it and runs its handler, and the
 * handlers work on the flags that the show and cache methods set. Those flags decide what a word
 * means: a failure or the end of a video leads to different reports depending on whether a banner,
 * an interstitial or a rewarded video was asked for.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters;

// The plug-in reports everything as one word in one message.
public sealed partial class AndroidAppLovinProvider
{
    /// <summary>
    /// Called with the plug-in's message, on the object whose name SetUp hands to SetListener. A
    /// word without a handler is logged and otherwise ignored.
    /// </summary>
    [Message]
    public void onAppLovinEventReceived(string evt)
    {
        PMLogger.Log($"PM_AppLovin EVENT: {evt}");
        (string Name, Action Run)? handler = evt switch
        {
            "HIDDENINTER" => ("AdWasHidden", () => EndInterstitial(OnEndOfAd)),
            "CLICKED" => ("AdWasClicked", AdWasClicked),
            "LOADFAILED" or "LOADINTERFAILED" => ("AdDidFail", () => AdDidFail(evt)),
            "LOADEDBANNER" => ("BannerDidLoad", BannerDidLoad),
            "LOADEDINTER" => ("InterestitalDidLoad", InterestitalDidLoad),
            "DISPLAYEDINTER" => ("Interstitial Displayed", InterstitialDisplayed),
            "LOADEDREWARDED" => ("VideoAdDidLoad", () => VideoLoadEnded(loaded: true)),
            "LOADREWARDEDFAILED" => ("VideoLoadFailed", () => VideoLoadEnded(loaded: false)),
            "VIDEOBEGAN" => ("VideoPlaybackBegin", VideoPlaybackBegin),
            "VIDEOSTOPPED" => ("VideoPlaybackEnd", VideoPlaybackEnd),
            _ => null,
        };
        if (handler is null)
            return;
        var (name, run) = handler.Value;
        PMLogger.Log($"PM_AppLovin {name} = {evt}");
        run();
    }

    private void EndInterstitial(Action outcome) => EndShownAd(() =>
    {
        hasCachedInterstitial = false;
        outcome();
    });

    /// <summary>A click on the banner leaves the game; one on the interstitial does so from the ad, whose show was announced.</summary>
    private void AdWasClicked()
    {
        if (!IsAdShowed)
            OnFalseBackFromBackground(AdSurface.Page);
        EndInterstitial(() =>
        {
            OnEndOfAd();
            OnInterstitialClickedEvent(Tag);
        });
    }

    /// <summary>The word does not say what failed: it is laid on the banner, else on the interstitial on screen, else on the video.</summary>
    private void AdDidFail(string evt)
    {
        // Done before any return below, because the failure may belong to the interstitial being
        // loaded, and a flag left up would block every later CacheInterstitial.
        if (whileCachingInterstitial)
            whileCachingInterstitial = hasCachedInterstitial = false;
        if (TakeBannerDown(OnBannerIsNotShown))
            return;
        if (IsAdShowed)
        {
            EndInterstitial(OnAdFail);
            return;
        }

        PMLogger.Log($"PM_AppLovin VideoAdDidFail = {evt}");
        // Lowered even when no video was on show, so that CacheVideo can ask again.
        whileCaching = false;
        if (!videoForCoinShowed)
            return;
        videoForCoinShowed = false;
        OnFailWhileWathchingVideo();
    }

    private void BannerDidLoad()
    {
        // HideBanner may have come while the banner was loading, so one that is no longer wanted
        // is hidden on arrival.
        if (!IsBannerShowed)
            sdk.HideBanner();
    }

    private void InterestitalDidLoad()
    {
        (hasCachedInterstitial, whileCachingInterstitial) = (true, false);
        OnInterstitialCachedSuccessfulEvent(Tag);
    }

    private void InterstitialDisplayed()
    {
        hasCachedInterstitial = false;
        OnInterstitialDisplayEvent(Tag);
    }

    /// <summary>
    /// Either answer ends the wait. Only a success leaves a video to show; after a failure
    /// CacheVideo is free to ask again.
    /// </summary>
    private void VideoLoadEnded(bool loaded)
    {
        (whileCaching, isVideoAdCached) = (false, loaded);
        if (loaded)
            OnVideoCachedSuccessfulEvent(Tag);
        else
            OnVideoCachedFailEvent(Tag);
    }

    private void VideoPlaybackBegin()
    {
        isVideoAdCached = false;
        OnVideoDisplayEvent(Tag);
    }

    private void VideoPlaybackEnd()
    {
        isVideoAdCached = false;
        EndShownAd(OnEndOfAd);
        // The flag is spent by the first outcome, so a show that AdDidFail has already reported as
        // failed pays nothing here.
        if (!videoForCoinShowed)
            return;
        videoForCoinShowed = false;
        // The points are worked out at the first reward and kept from then on: a missing setting
        // or 0 pays 1, and 5 pays 5.
        OnVideoWatchedWithSuccess(pointsForVideo ??= AdapterTerms.ConfiguredVideoPoints());
    }
}
