using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game;

public sealed partial class PluginManagerFacade
{
    public const string VIDEO_VARIANT_VIDEO = "VIDEO";
    public const string VIDEO_VARIANT_VIDEO_AFTER_LEVEL_COMPLETED = "VIDEO_AFTER_LEVEL_COMPLETED";

    private readonly List<WatchedVideo> videosOnTheirWay = [];

    /// <summary>The partner's video asked for last, until it fails.</summary>
    private AskedVideo? asked;

    /// <summary>The partner's package does not say when a video starts, so this edition never raises it.</summary>
    public event Action? VideoAdStartEvent;

    public event Action? VideoWatchedWithSuccessEvent;

    public event Action? FailWhileWathchingVideoEvent;

    public event Action? VideoWatchingCaneceledEvent;

    /// <summary>
    /// Notes the view that asks for one of the partner's videos. Only the last is kept: a video without fill fails at the end of
    /// the frame that asked, and the card of one that plays holds the game until it closes, so none is asked for meanwhile.
    /// </summary>
    public void Asked(AskedVideo video) => asked = video;

    public bool IsVideoAdAvailable(string variant)
    {
        Log($"IsVideoAdAvailable : IsPluginManagerReady = {IsPluginManagerReady}");
        return PluginManager.IsAnyVideoAdAvaileable(variant);
    }

    /// <summary>Shows the partner's video, whatever the variant. A cancelled video is not reported.</summary>
    public void ShowVideoAd(string variant)
    {
        Engine.Log.Warning($"ShowVideoAd : IsPluginManagerReady = {IsPluginManagerReady}\nvariant: {variant}");
        PartnerScreens.ShowRewardVideo(Rewards.Video);
    }

    public void HandleVideoAdStartEvent()
    {
        Log("HandleVideoAdStartEvent");
        VideoAdStartEvent?.Invoke();
    }

    private void VideoWatchedWithSuccess(object? sender, GlobalEventArgs? eventArgs)
    {
        if (eventArgs is not RewardArgs2)
            return;
        Engine.Log.Warning("wywolaj HandleVideoWatchedWithSuccessEvent w edytorze");
        var video = Watched();
        CallLater(0.5f, () => HandleVideoWatchedWithSuccessEvent(video));
    }

    /// <summary>Notes the view that a video which has just closed pays.</summary>
    private WatchedVideo Watched()
    {
        var video = new WatchedVideo();
        videosOnTheirWay.Add(video);
        return video;
    }

    /// <summary>
    /// Pays the videos that have been reported and whose views are known. Taps act in Update, so a stack that came to rest in
    /// this frame still holds the view that its transition brought, and no tap has chosen another.
    /// </summary>
    private void PayWhatIsDue()
    {
        if (videosOnTheirWay.Count == 0)
            return;
        foreach (var video in videosOnTheirWay)
            video.Decide();
        var due = videosOnTheirWay.FindAll(video => video.IsDue);
        videosOnTheirWay.RemoveAll(video => video.IsDue);
        foreach (var video in due)
            video.Pay();
    }

    /// <summary>
    /// A partner's video that failed, for an offer as well as one of ours, is the game's failure too: the view that asked for it
    /// tells the player, who would otherwise be left waiting for a reward that never comes.
    /// </summary>
    private void VideoFailed(object? sender, GlobalEventArgs? eventArgs)
    {
        if (eventArgs is not VideoFailedArgs)
            return;
        HandleFailWhileWathchingVideoEvent();
        (var video, asked) = (asked, null);
        video?.OwnUpToFailure();
    }

    private void HandleVideoWatchedWithSuccessEvent(WatchedVideo video)
    {
        Engine.Log.Warning("[PMF] HandleVideoWatchedWithSuccessEvent");
        Log("HandleVideoWatchedWithSuccessEvent");
        AnaliticsHelper.Instance.ReportVideoWatched();
        video.IsReported = true;
        PayWhatIsDue();
        VideoWatchedWithSuccessEvent?.Invoke();
    }

    private void HandleFailWhileWathchingVideoEvent()
    {
        Log("HandleFailWhileWathchingVideoEvent");
        FailWhileWathchingVideoEvent?.Invoke();
    }

    private void HandleVideoWatchingCaneceledEvent()
    {
        Log("HandleVideoWatchingCaneceledEvent");
        AnaliticsHelper.Instance.ReportVideoCancelled();
        VideoWatchingCaneceledEvent?.Invoke();
    }
}
