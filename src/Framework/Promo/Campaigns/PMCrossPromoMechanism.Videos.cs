using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.Framework.Promo.Campaigns.Video;

namespace Keltrava.Framework.Promo.Campaigns;

// A prepared video stays prepared after it has been shown.
public sealed partial class PMCrossPromoMechanism
{
    private PMCrossPromoApplication? currentInterstitialVideoApp;
    private PMCrossPromoApplication? currentVideoApp;

    /// <summary>A video of the application with this id was prepared.</summary>
    public event AdActionString? interstitialVideoCacheSucces, VideoCacheSucces;

    /// <summary>There was no video to prepare for this variant.</summary>
    public event AdAction<string>? interstitialVideoCacheFailEvent, VideoCacheFailEvent;

    /// <summary>What the video that opens the run announces; taken back by any answer of its stream, shown or not.</summary>
    public CoveringSurface OpeningVideo => new(this, AdSurface.Video);

    /// <summary>The application whose video opened the run.</summary>
    public static string? firstVideoAppId => Shared.FirstVideoAppId;

    public bool CanPlayInterstitialVideo => currentInterstitialVideoApp is not null && CrossPromoAdsBinding.HasPlugin;

    public bool CanPlayVideo => currentVideoApp is not null && CrossPromoAdsBinding.HasPlugin;

    public void CacheInterstitialVideo(string location, string variant)
    {
        currentInterstitialVideoApp = CampaignAt(location)?.GetNextCrossPromoWithInterstitialVideo();
        if (Load(currentInterstitialVideoApp?.GetInterstitialVideo(), CPVideoType.interstitial))
            interstitialVideoCacheSucces?.Invoke(currentInterstitialVideoApp!.appId);
        else
            interstitialVideoCacheFailEvent?.Invoke(variant);
    }

    public void CacheVideo(string location, string variant)
    {
        if (PrepareVideo(location) is { } app)
            VideoCacheSucces?.Invoke(app.appId);
        else
            VideoCacheFailEvent?.Invoke(variant);
    }

    /// <summary>Plays the video that was prepared last, whatever the variant; without one it does nothing.</summary>
    public void ShowInterstitialVideo(string variant) => Play(currentInterstitialVideoApp, CPVideoType.interstitial);

    /// <summary>Plays the video that was prepared last, whatever the variant; without one it does nothing.</summary>
    public void ShowVideoForCoin(string variant) => Play(currentVideoApp, CPVideoType.video);

    public void ShowVideoOnStart(string location)
    {
        if (PrepareVideo(location) is not { } app)
        {
            FirstInterstitialOn = false;
            return;
        }
        Shared.FirstVideoAppId = app.appId;
        PluginManager.TriggerBackFromBackground();

        // The game hears of one return as the video starts; the video's own pause is none.
        if (CrossPromoAdsBinding.HasPlugin)
            LeavingTheGame.Announce(OpeningVideo);
        Play(app, CPVideoType.video);
    }

    private static bool Load(PMCrossPromoVideoData? video, CPVideoType type)
    {
        if (video is not null)
            CrossPromoAdsBinding.LoadStream(video.videoURL, video.videoDuration, video.videoExitTime, video.loop, type);
        return video is not null;
    }

    private static void Play(PMCrossPromoApplication? app, CPVideoType type)
    {
        if (app is null)
            return;
        app.WasDisplayed();
        CrossPromoAdsBinding.ShowVideo(type);
    }

    private PMCrossPromoApplication? PrepareVideo(string location)
    {
        currentVideoApp = CampaignAt(location)?.GetNextCrossPromoWithVideo();
        Load(currentVideoApp?.GetVideo(), CPVideoType.video);
        return currentVideoApp;
    }
}
