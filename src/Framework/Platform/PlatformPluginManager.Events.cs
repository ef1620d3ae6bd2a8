using System.Collections;
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>Raised each time a configuration has been applied, so that its readers read it again.</summary>
    public static event AdAction? ConfigurationWasChangedEvent
    {
        add => StaticEvents<PlatformPluginManager>.Add(value);
        remove => StaticEvents<PlatformPluginManager>.Remove(value);
    }

    public event AdAction? PluginManagerIsReadyEvent;
    public event AdAction? BackFromBackgroundEvent;
    public event AdAction? PluginManagerMakePauseEvent;
    public event AdActionString? StartWithShortcutItemEvent;
    public event AdActionStrings? CheckAppsInstalledEvent;
    public event AdAction? EndOfAdEvent;
    public event AdAction? AdFailEvent;
    public event AdAction? InterstitialWillShowEvent;
    public event AdActionString? InterstitialDisplayedEvent;
    public event AdActionString? InterstitialClickedEvent;
    public event AdActionString? VideoDisplayedEvent;
    public event AdActionString? VideoClickedEvent;
    public event PMActionString? InterstitialRequestedEvent;
    public event PMActionString? VideoRequestedEvent;
    public event PMActionString? InterstitialAvailableEvent;
    public event PMActionString? VideoAvailableEvent;

    public event AdActionInt? VideoWatchedWithSuccessEvent;
    public event AdAction? FailWhileWathchingVideoEvent;
    public event AdAction? VideoWatchingCancelledEvent;
    public event AdAction? FailWhileShowingOfferWallEvent;
    public event AdActionInt? EarnPointsByOfferWallEvent;
    public event AdAction<int, string>? GetOfferWallPointsEvent;
    public event AdActionInt? GetAllOfferWallPointsEvent;
    public event AdAction? FailToGetOfferWallPointsEvent;
    public event AdAction? DisableAllTouchesEvent;
    public event AdAction? EnableAllTouchesEvent;
    public event AdAction? RefreshConfigSuccessEvent;
    public event AdAction? RefreshConfigFailEvent;
    public event AdAction? RateThisAppSuccessEvent;
    public event AdAction? RateThisAppFailEvent;
    public event AdAction? RateThisAppWasOpenEvent;
    public event AdAction<int, int>? InteractiveIconWasShownEvent;
    public event AdAction<int, int>? InteractiveIconWasHiddenEvent;
    public event AdActionString? StoreIsOpenEvent;
    public event AdActionString? StoreFailToOpenEvent;
    public event AdActionString? StoreWasClosedEvent;

    public event AdAction? LoginInGCSuccessfullEvent;
    public event AdAction? LoginInGCFailEvent;
    public event AdAction? LoggedOutGCEvent;
    public event AdActionString? GetWorldRankSucesfullEvent;
    public event AdActionDoubleString? GetWorldRankWithLeaderboardKeyEvent;
    public event AdAction? GetWorldRankFailEvent;
    public event AdActionString? GetBestRankSuccessEvent;
    public event AdActionDoubleString? GetBestRankWithLeaderboardEvent;
    public event AdAction? GetBestRankFailEvent;
    public event AdActionInt? CheckCloudSuccessEvent;
    public event AdAction? CheckCloudFailEvent;
    public event AdAction<byte[]>? LoadCloudSuccessEvent;
    public event AdAction? LoadCloudFailEvent;
    public event AdAction? SaveCloudSuccessEvent;
    public event AdAction? SaveCloudFailEvent;
    public event AdActionString? SelectCloudSuccessEvent;
    public event AdAction? SelectCloudFailEvent;

    public event AdActionString? PopupButtonClickEvent;
    public event AdAction? PopupCancelledEvent;
    public event AdActionString? PromptWithOneFieldFinishedEvent;
    public event AdActionDoubleString? PromptWithTwoFieldFinishedEvent;
    public event AdAction? PromptCancelledEvent;
    public event AdActionString? ThumbnailReadyAtFilePathEvent;
    public event AdAction? ThumbnailLoadErrorEvent;
    public event AdAction<Texture>? ThumbnailLoadSuccessEvent;
    public event AdAction? StartRecordingVideoEvent;
    public event AdAction? StopRecordingVideoEvent;
    public event AdActionInt? UploadVideoDidStartEvent;
    public event AdAction<int, float>? UploadVideoDidProgressEvent;
    public event AdActionInt? UploadVideoDidCompleteEvent;
    public event AdAction? VideoManagerWasClosedEvent;

    public event AdActionString? TwitterFollowSuccessEvent;
    public event AdActionString? TwitterFollowFailEvent;
    public event AdAction<string, bool>? TwitterCheckFollowSuccessEvent;
    public event AdActionString? TwitterCheckFollowFailEvent;
    public event AdAction? FacebookIsInitializedEvent;
    public event AdAction<PMFacebookInfo>? FacebookLoginCompletedEvent;
    public event AdAction<ILoginResult>? FacebookLoginCompletedWithResultEvent;
    public event AdAction? FacebookLoginFailEvent;
    public event AdAction? FacebookInviteCompletedEvent;
    public event AdAction? FacebookInviteFailEvent;
    public event AdAction? FacebookShareCompletedEvent;
    public event AdAction? FacebookShareFailEvent;
    public event AdAction? FacebookAppRequestCompletedEvent;
    public event AdAction? FacebookAppRequestFailEvent;
    public event AdActionString? FacebookDeepLinkingEvent;
    public event AdAction? LaunchAfterFBNotificationEvent;
    public event AdAction<Dictionary<string, object>>? LaunchAfterLocalNotificationEvent;
    public event AdAction? LaunchAfterRemoteNotificationEvent;
    public event AdAction<IDictionary>? LaunchAfterRemoteNotificationWithParamsEvent;
    public event AdActionDoubleString? ReceivePushEvent;
    public event AdActionTripleString? ReceivePushWithParamsEvent;
    public event AdAction<string, int>? GetRewardSuccessEvent;
    public event AdActionString? FailToGetRewardEvent;

    public event AdAction? UpdatePopupFinnishedEvent;
    public event AdAction? DeleteCloudSuccessEvent;
    public event AdAction? DeleteCloudFailEvent;
}
