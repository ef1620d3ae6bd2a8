/*
 * Plays rewarded videos by handing requests to PMFANBinding and turning its messages into the
 * framework's reports. A show resets the two flags, completion marks the reward as earned, and the
 * close message pays it or reports a cancel.
 */
using System.Runtime.CompilerServices;
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.AudienceNetwork;

// Videos go through PMFANBinding, whose listener answers with the messages below.
public sealed partial class FANProvider
{
    private string videoId = "";
    private bool isVideoShowed;
    private bool wasRewarded;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    public bool IsVideoAvailable() => PMFANBinding.IsVideoReady();

    public void CacheVideo(string variant)
    {
        if (IsVideoAvailable())
            return;
        OnGetVideoRequestEvent(Tag, variant);
        PMFANBinding.CacheVideo(videoId);
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!IsVideoAvailable())
            return;
        OnFalseBackFromBackground(AdSurface.Video);
        (isVideoShowed, wasRewarded) = (true, false);
        PMFANBinding.ShowVideo();
    }

    [Message] public void VideoDidLoad() => Hear(() => OnVideoCachedSuccessfulEvent(Tag));
    [Message] public void VideoDidClick() => Hear(() => OnVideoClickEvent(Tag));
    [Message] public void VideoWillLogImpression() => Hear(() => OnVideoDisplayEvent(Tag));
    /// <summary>
    /// Completion already ends the shown state, so a failure that comes between completion and
    /// close is reported as a failed load, not as a failed show.
    /// </summary>
    [Message] public void VideoDidComplete() => Hear(() => (isVideoShowed, wasRewarded) = (false, true));
    [Message] public void VideoWillClose() => Hear();

    [Message]
    public void VideoDidClose()
    {
        // The conditional picks the report now, before the next line clears wasRewarded; only the
        // call itself is deferred.
        Defer(wasRewarded ? () => OnVideoWatchedWithSuccess(1) : OnVideoWatchingCaneceled);
        isVideoShowed = wasRewarded = false;
        Hear();
    }

    [Message]
    public void VideoDidFail()
    {
        // Load and show failures arrive as the same message, so the flag is copied before it is
        // cleared and then tells them apart.
        var wasShown = isVideoShowed;
        isVideoShowed = wasRewarded = false;
        Hear(wasShown ? OnFailWhileWathchingVideo : () => OnVideoCachedFailEvent(Tag));
    }

    /// <summary>
    /// The compiler fills in message with the caller's name, so VideoDidLoad logs "FANProvider ::
    /// VideoDidLoad".
    /// </summary>
    private static void Hear(Action? react = null, [CallerMemberName] string message = "")
    {
        PMLogger.Log($"FANProvider :: {message}");
        react?.Invoke();
    }
}
