using System.Collections;
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Core;

public partial interface IPlatformPluginManager
{
    event AdAction? PluginManagerIsReadyEvent;
    event AdAction? BackFromBackgroundEvent;
    event AdAction? PluginManagerMakePauseEvent;
    event AdActionString? StartWithShortcutItemEvent;
    event AdActionStrings? CheckAppsInstalledEvent;
    event AdAction? EndOfAdEvent;
    event AdAction? AdFailEvent;
    event AdAction? InterstitialWillShowEvent;
    event AdActionString? InterstitialDisplayedEvent;
    event AdActionString? InterstitialClickedEvent;
    event AdActionString? VideoDisplayedEvent;
    event AdActionString? VideoClickedEvent;
    event PMActionString? InterstitialRequestedEvent;
    event PMActionString? VideoRequestedEvent;
    event PMActionString? InterstitialAvailableEvent;
    event PMActionString? VideoAvailableEvent;

    event AdActionInt? VideoWatchedWithSuccessEvent;
    event AdAction? FailWhileWathchingVideoEvent;
    event AdAction? VideoWatchingCancelledEvent;
    event AdAction? FailWhileShowingOfferWallEvent;
    event AdActionInt? EarnPointsByOfferWallEvent;
    event AdAction<int, string>? GetOfferWallPointsEvent;
    event AdActionInt? GetAllOfferWallPointsEvent;
    event AdAction? FailToGetOfferWallPointsEvent;
    event AdAction? DisableAllTouchesEvent;
    event AdAction? EnableAllTouchesEvent;
    event AdAction? RefreshConfigSuccessEvent;
    event AdAction? RefreshConfigFailEvent;
    event AdAction? RateThisAppSuccessEvent;
    event AdAction? RateThisAppFailEvent;
    event AdAction? RateThisAppWasOpenEvent;
    event AdAction<int, int>? InteractiveIconWasShownEvent;
    event AdAction<int, int>? InteractiveIconWasHiddenEvent;
    event AdActionString? StoreIsOpenEvent;
    event AdActionString? StoreFailToOpenEvent;
    event AdActionString? StoreWasClosedEvent;

    event AdAction? LoginInGCSuccessfullEvent;
    event AdAction? LoginInGCFailEvent;
    event AdAction? LoggedOutGCEvent;
    event AdActionString? GetWorldRankSucesfullEvent;
    event AdActionDoubleString? GetWorldRankWithLeaderboardKeyEvent;
    event AdAction? GetWorldRankFailEvent;
    event AdActionString? GetBestRankSuccessEvent;
    event AdActionDoubleString? GetBestRankWithLeaderboardEvent;
    event AdAction? GetBestRankFailEvent;
    event AdActionInt? CheckCloudSuccessEvent;
    event AdAction? CheckCloudFailEvent;
    event AdAction<byte[]>? LoadCloudSuccessEvent;
    event AdAction? LoadCloudFailEvent;
    event AdAction? SaveCloudSuccessEvent;
    event AdAction? SaveCloudFailEvent;
    event AdActionString? SelectCloudSuccessEvent;
    event AdAction? SelectCloudFailEvent;

    event AdActionString? PopupButtonClickEvent;
    event AdAction? PopupCancelledEvent;
    event AdActionString? PromptWithOneFieldFinishedEvent;
    event AdActionDoubleString? PromptWithTwoFieldFinishedEvent;
    event AdAction? PromptCancelledEvent;
    event AdActionString? ThumbnailReadyAtFilePathEvent;
    event AdAction? ThumbnailLoadErrorEvent;
    event AdAction<Texture>? ThumbnailLoadSuccessEvent;
    event AdAction? StartRecordingVideoEvent;
    event AdAction? StopRecordingVideoEvent;
    event AdActionInt? UploadVideoDidStartEvent;
    event AdAction<int, float>? UploadVideoDidProgressEvent;
    event AdActionInt? UploadVideoDidCompleteEvent;
    event AdAction? VideoManagerWasClosedEvent;

    event AdActionString? TwitterFollowSuccessEvent;
    event AdActionString? TwitterFollowFailEvent;
    event AdAction<string, bool>? TwitterCheckFollowSuccessEvent;
    event AdActionString? TwitterCheckFollowFailEvent;
    event AdAction? FacebookIsInitializedEvent;
    event AdAction<PMFacebookInfo>? FacebookLoginCompletedEvent;
    event AdAction<ILoginResult>? FacebookLoginCompletedWithResultEvent;
    event AdAction? FacebookLoginFailEvent;
    event AdAction? FacebookInviteCompletedEvent;
    event AdAction? FacebookInviteFailEvent;
    event AdAction? FacebookShareCompletedEvent;
    event AdAction? FacebookShareFailEvent;
    event AdAction? FacebookAppRequestCompletedEvent;
    event AdAction? FacebookAppRequestFailEvent;
    event AdActionString? FacebookDeepLinkingEvent;
    event AdAction? LaunchAfterFBNotificationEvent;
    event AdAction<Dictionary<string, object>>? LaunchAfterLocalNotificationEvent;
    event AdAction? LaunchAfterRemoteNotificationEvent;
    event AdAction<IDictionary>? LaunchAfterRemoteNotificationWithParamsEvent;
    event AdActionDoubleString? ReceivePushEvent;
    event AdActionTripleString? ReceivePushWithParamsEvent;
    event AdAction<string, int>? GetRewardSuccessEvent;
    event AdActionString? FailToGetRewardEvent;

    // These three do not reach the game.
    event AdAction? UpdatePopupFinnishedEvent;
    event AdAction? DeleteCloudSuccessEvent;
    event AdAction? DeleteCloudFailEvent;
}
