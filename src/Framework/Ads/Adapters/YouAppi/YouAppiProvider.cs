/*
 * Drives YouAppi through YouAppiBinding and hears back through the events of YouAppiManager. A
 * load success raises videoAvailable or interstitialLoaded, and Show spends that flag. The outcome
 * of a show comes from the plug-in's messages, or from a deferred failure when there was nothing
 * to show.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.YouAppi;

/// <summary>YouAppi's interstitials and rewarded videos. Without the plug-in or a loaded ad, a show fails. Id: the access token.</summary>
public sealed class YouAppiProvider : ProviderBase, IAdsProvider, IVideoAds, IVideoTracking, ICachedInterstitial, IInterstitialTracking, IConsent
{
    private const string Tag = "YA";

    private bool videoAvailable;
    private bool interstitialLoaded;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override int RequiredIds => 1;

    public bool IsInterstitialCached() => interstitialLoaded;

    public bool IsVideoAvailable() => videoAvailable;

    public void CacheInterstitial(string variant)
    {
        // The request event still reaches its listeners; Unreported only keeps it out of the
        // reporting log.
        Trace("LOAD INTERSTITIAL", () => Unreported(() => OnGetInterstitialRequestEvent(Tag, variant)));
        YouAppiBinding.LoadInterstitial();
    }

    public void CacheVideo(string variant) => Trace("LOAD VIDEO", YouAppiBinding.LoadVideo);

    public bool ShowAd(string variant)
    {
        Trace("SHOW INTERSTITIAL");
        Show(ref interstitialLoaded, AdSurface.FullScreen, YouAppiBinding.ShowInterstitial, OnAdFail);
        // True even when nothing is loaded, because Show then defers OnAdFail and the promised end
        // event still comes.
        return true;
    }

    public void ShowVideoForCoin(string variant)
    {
        Trace("SHOW VIDEO");
        Show(ref videoAvailable, AdSurface.Video, YouAppiBinding.ShowVideo, OnFailWhileWathchingVideo);
    }

    /// <summary>Accepts, and ends at once: there is no such unit, and a request that never ended would hold back every later ad.</summary>
    public override bool ShowMoreGames(string variant)
    {
        Defer(OnEndOfMoreGames);
        return true;
    }

    protected override void SetUp(string[] ids)
    {
        Trace("INITIALIZE");
        // The object bears the name to which the plug-in sends its messages, so the name must stay
        // as it is.
        var manager = AddSibling(nameof(YouAppiManager)).Add<YouAppiManager>();
        manager.videoEndedEvent += () => Trace("VIDEO WACHED SUCCESSFUL", () => OnVideoWatchedWithSuccess(1));
        // Subscribed ahead of the reporting handler, so a listener that hears of the cached video
        // and asks IsVideoAvailable already gets true. The interstitial pair below follows the
        // same order.
        manager.videoLoadSuccessEvent += () => videoAvailable = true;
        manager.videoLoadSuccessEvent += () => Trace("VIDEO LOAD SUCCESSFUL", () => OnVideoCachedSuccessfulEvent(Tag));
        manager.videoShowFailedEvent += () => Trace("VIDEO WATCH FAIL", OnFailWhileWathchingVideo);
        manager.videoStartedEvent += () => Trace("VIDEO DISPLAYED", () => OnVideoDisplayEvent(Tag));
        manager.videoLoadFailedEvent += () => Trace("VIDEO LOAD FAIL", () => OnVideoCachedFailEvent(Tag));
        manager.interstitialLoadFailedEvent += () => Trace("INTERSTITIAL LOAD FAILED", () => OnInterstitialCachedFailEvent(Tag));
        manager.interstitialLoadSuccessEvent += () => interstitialLoaded = true;
        manager.interstitialLoadSuccessEvent += () => Trace("INTERSTITIAL LOAD SUCCESS", () => OnInterstitialCachedSuccessfulEvent(Tag));
        manager.interstitialShowFailedEvent += () => Trace("INTERSTITIAL FAIL", OnAdFail);
        manager.interstitialStartedEvent += () => Trace("INTERSTITIAL DISPLAYED", () => OnInterstitialDisplayEvent(Tag));
        manager.interstitialEndedEvent += () => Trace("INTERSTITIAL END", OnEndOfAd);
        // Comes last so that no message sent during initialization can miss its handler.
        YouAppiBinding.Initialize(ids[0], Consent);
    }

    private static void Trace(string line, Action? then = null)
    {
        PMLogger.Log($"YouAppiProvider : {line}");
        then?.Invoke();
    }

    /// <summary>
    /// The flag is passed by reference so that one method can spend either format's flag.
    /// </summary>
    private void Show(ref bool loaded, AdSurface surface, Action show, Action fail)
    {
        // Without the plug-in the show call would do nothing and no message would ever end the
        // show, so a loaded flag alone is not enough.
        if (loaded && YouAppiBinding.HasPlugin)
        {
            OnFalseBackFromBackground(surface);
            show();
        }
        else
            Defer(fail);
        // Cleared on both paths: another show needs a new load success.
        loaded = false;
    }
}
