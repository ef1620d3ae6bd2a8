/*
 * Stands in the video rotation without being able to show anything: the first availability check
 * reports a video as cached, and ShowVideoForCoin answers with a deferred failure. Each of the
 * three outcomes goes through EndVideo, which gives the touches back before the outcome is
 * reported.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.Orrin;

/// <summary>Orrin Ads through its engine plug-in. It claims to have a video, and gives the touches back with every outcome.</summary>
public sealed class OrrinAdsProvider : OrrinProviderBase, IVideoAds, ITouchesDisablingPossible
{
    private readonly PMSemafor touchesSemafor = new();
    private bool isVideoCached;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    public bool IsVideoAvailable()
    {
        // The cached report goes out on the first call only, since isVideoCached is not reset.
        if (!IsVideoShowing && !isVideoCached)
        {
            isVideoCached = true;
            OnVideoCachedSuccessfulEvent(Tag);
        }
        return !IsVideoShowing;
    }

    public void ShowVideoForCoin(string variant) => Defer(OnFailWhileWathchingVideo);

    /// <summary>There is no plug-in to tell.</summary>
    public void SetGDPRConsent(bool value)
    {
    }

    protected override void OnTouchesDisable()
    {
        touchesSemafor.Block();
        base.OnTouchesDisable();
    }

    /// <summary>
    /// An outcome can come without touches having been disabled, as when a show fails at once; the
    /// base is then not called.
    /// </summary>
    protected override void OnTouchesEnable()
    {
        if (!touchesSemafor.IsBlocked)
            return;
        touchesSemafor.Unblock();
        base.OnTouchesEnable();
    }

    protected override void OnVideoWatchedWithSuccess(int points) => EndVideo(() => base.OnVideoWatchedWithSuccess(points));

    protected override void OnVideoWatchingCaneceled() => EndVideo(base.OnVideoWatchingCaneceled);

    protected override void OnFailWhileWathchingVideo() => EndVideo(base.OnFailWhileWathchingVideo);

    private void EndVideo(Action outcome)
    {
        OnTouchesEnable();
        outcome();
    }
}
