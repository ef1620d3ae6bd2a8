/*
 * Gives the platform's code a way to raise the events of this class. C# lets only the declaring
 * class invoke an event, so a subclass that learns of a result calls the matching method here,
 * which passes its arguments on unchanged to that one event. Subscribers run at once, on the
 * caller's thread, before the method returns. Without subscribers the call does nothing, and an
 * exception from one subscriber reaches the caller and keeps the later ones from being called.
 */
using System.Collections;
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>
    /// The ?. reads the delegate once, so a subscriber that leaves between the null test and the
    /// call cannot turn it into a call on null. The same holds for the other raisers.
    /// </summary>
    protected void OnPluginManagerMakePause() => PluginManagerMakePauseEvent?.Invoke();
    protected void onStartWithShortcutItem(string shortcutItem) => StartWithShortcutItemEvent?.Invoke(shortcutItem);
    /// <summary>
    /// Subscribers get the caller's own array, not a copy, so a change made by one is seen by the
    /// next.
    /// </summary>
    protected void OnCheckAppsInstalled(string[] appIds) => CheckAppsInstalledEvent?.Invoke(appIds);
    protected void OnInterstitialWillShow() => InterstitialWillShowEvent?.Invoke();
    /// <summary>
    /// The provider's name goes out as given; nothing here checks it against the registered
    /// providers.
    /// </summary>
    protected void OnInterstitialDisplayed(string provider) => InterstitialDisplayedEvent?.Invoke(provider);
    protected void OnInterstitialClicked(string provider) => InterstitialClickedEvent?.Invoke(provider);
    protected void OnVideoDisplayed(string provider) => VideoDisplayedEvent?.Invoke(provider);
    protected void OnVideoClicked(string provider) => VideoClickedEvent?.Invoke(provider);
    protected void OnInterstitialRequested(string provider) => InterstitialRequestedEvent?.Invoke(provider);
    protected void OnVideoRequested(string provider) => VideoRequestedEvent?.Invoke(provider);
    protected void OnInterstitialAvailable(string provider) => InterstitialAvailableEvent?.Invoke(provider);
    protected void OnVideoAvailable(string provider) => VideoAvailableEvent?.Invoke(provider);

    protected void OnFailWhileShowingOfferWall() => FailWhileShowingOfferWallEvent?.Invoke();
    protected void OnEarnPointsByOfferWall(int points) => EarnPointsByOfferWallEvent?.Invoke(points);
    /// <summary>
    /// Reports points together with a tag, whereas OnGetAllOfferWallPoints carries a number alone.
    /// Neither raises the other's event.
    /// </summary>
    protected void OnGetOfferWallPoints(int points, string tag) => GetOfferWallPointsEvent?.Invoke(points, tag);
    protected void OnGetAllOfferWallPoints(int points) => GetAllOfferWallPointsEvent?.Invoke(points);
    protected void OnFailToGetOfferWallPoints() => FailToGetOfferWallPointsEvent?.Invoke();
    /// <summary>
    /// Also the handler that ListenToTouches attaches to a provider, so its signature has to fit
    /// that event. Calls are not counted: after two disables, a single enable already raises
    /// EnableAllTouchesEvent.
    /// </summary>
    protected void OnDisableAllTouches() => DisableAllTouchesEvent?.Invoke();
    protected void OnEnableAllTouches() => EnableAllTouchesEvent?.Invoke();
    protected void OnRefreshConfigSuccess() => RefreshConfigSuccessEvent?.Invoke();
    protected void OnRefreshConfigFail() => RefreshConfigFailEvent?.Invoke();
    /// <summary>
    /// Raised when rating is switched off, when the panel is closed without an answer and when too
    /// few stars are given. The success event has no raiser here, because RateInStore invokes it
    /// directly.
    /// </summary>
    protected void OnRTAFail() => RateThisAppFailEvent?.Invoke();
    protected void OnRTAWasOpen() => RateThisAppWasOpenEvent?.Invoke();
    protected void OnInteractiveIconWasShown(int x, int y) => InteractiveIconWasShownEvent?.Invoke(x, y);
    protected void OnInteractiveIconWasHidden(int x, int y) => InteractiveIconWasHiddenEvent?.Invoke(x, y);
    /// <summary>
    /// The three store raisers are public, so code outside the platform classes can report what
    /// became of a store page.
    /// </summary>
    public void OnStoreIsOpen(string appid) => StoreIsOpenEvent?.Invoke(appid);
    public void OnStoreFailToOpen(string appid) => StoreFailToOpenEvent?.Invoke(appid);
    public void OnStoreWasClosed(string appid) => StoreWasClosedEvent?.Invoke(appid);

    protected void OnLoginInGCSuccessfull() => LoginInGCSuccessfullEvent?.Invoke();
    protected void OnLoginInGCFail() => LoginInGCFailEvent?.Invoke();
    protected void OnLoggedOutGC() => LoggedOutGCEvent?.Invoke();
    /// <summary>
    /// The two overloads raise different events. A platform that wants both kinds of subscriber to
    /// hear of a rank has to call both.
    /// </summary>
    protected void OnGetWorldRankSucesfull(string score) => GetWorldRankSucesfullEvent?.Invoke(score);
    protected void OnGetWorldRankSucesfull(string score, string leaderboard) =>
        GetWorldRankWithLeaderboardKeyEvent?.Invoke(score, leaderboard);
    protected void OnGetWorldRankFail() => GetWorldRankFailEvent?.Invoke();
    protected void OnGetBestRankSuccess(string score) => GetBestRankSuccessEvent?.Invoke(score);
    /// <summary>
    /// As with the world rank, the leaderboard form does not raise BestRankSuccess without a
    /// leaderboard.
    /// </summary>
    protected void OnGetBestRankSuccess(string score, string leaderboard) => GetBestRankWithLeaderboardEvent?.Invoke(score, leaderboard);
    protected void OnGetBestRankFail() => GetBestRankFailEvent?.Invoke();
    /// <summary>
    /// A count of zero still goes out as a success; failure has its own event.
    /// </summary>
    protected void OnCheckCloudSuccess(int listCount) => CheckCloudSuccessEvent?.Invoke(listCount);
    protected void OnCheckCloudFail() => CheckCloudFailEvent?.Invoke();
    /// <summary>
    /// The loaded bytes are handed over by reference, so subscribers share one array.
    /// </summary>
    protected void OnLoadCloudSuccess(byte[] data) => LoadCloudSuccessEvent?.Invoke(data);
    protected void OnLoadCloudFail() => LoadCloudFailEvent?.Invoke();
    protected void OnSaveCloudSuccess() => SaveCloudSuccessEvent?.Invoke();
    protected void OnSaveCloudFail() => SaveCloudFailEvent?.Invoke();
    protected void OnSelectCloudSuccess(string fileName) => SelectCloudSuccessEvent?.Invoke(fileName);
    protected void OnSelectCloudFail() => SelectCloudFailEvent?.Invoke();

    protected void OnThumbnailReadyAtFilePath(string filePath) => ThumbnailReadyAtFilePathEvent?.Invoke(filePath);
    protected void OnThumbnailLoadError() => ThumbnailLoadErrorEvent?.Invoke();
    protected void OnThumbnailLoadSuccess(Texture tex) => ThumbnailLoadSuccessEvent?.Invoke(tex);
    protected void OnStartRecordingVideo() => StartRecordingVideoEvent?.Invoke();
    protected void OnStopRecordingVideo() => StopRecordingVideoEvent?.Invoke();
    protected void OnUploadVideoDidStart(int videoId) => UploadVideoDidStartEvent?.Invoke(videoId);
    /// <summary>
    /// Progress is neither clamped nor rescaled, so its range is whatever the caller uses.
    /// </summary>
    protected void OnUploadVideoDidProgress(int videoId, float progress) => UploadVideoDidProgressEvent?.Invoke(videoId, progress);
    protected void OnUploadVideoDidComplete(int videoId) => UploadVideoDidCompleteEvent?.Invoke(videoId);
    protected void OnVideoManagerWasClosed() => VideoManagerWasClosedEvent?.Invoke();

    protected void OnTwitterFollowSuccess(string twitterUser) => TwitterFollowSuccessEvent?.Invoke(twitterUser);
    protected void OnTwitterFollowFail(string twitterUser) => TwitterFollowFailEvent?.Invoke(twitterUser);
    /// <summary>
    /// A false isFollowing is still a successful check. OnTwitterCheckFollowFail is the separate
    /// report for a check that failed.
    /// </summary>
    protected void OnTwitterCheckFollowSuccess(string twitterUser, bool isFollowing) =>
        TwitterCheckFollowSuccessEvent?.Invoke(twitterUser, isFollowing);
    protected void OnTwitterCheckFollowFail(string twitterUser) => TwitterCheckFollowFailEvent?.Invoke(twitterUser);
    protected void OnFacebookIsInitialized() => FacebookIsInitializedEvent?.Invoke();
    protected void OnFacebookLoginCompleted(PMFacebookInfo info) => FacebookLoginCompletedEvent?.Invoke(info);
    /// <summary>
    /// Does not raise FacebookLoginCompletedEvent; a platform that has both an info and a result
    /// calls both raisers.
    /// </summary>
    protected void OnFacebookLoginCompletedWithResult(ILoginResult fbResult) => FacebookLoginCompletedWithResultEvent?.Invoke(fbResult);
    protected void OnFacebookLoginFail() => FacebookLoginFailEvent?.Invoke();
    protected void OnFacebookInviteCompleted() => FacebookInviteCompletedEvent?.Invoke();
    protected void OnFacebookInviteFail() => FacebookInviteFailEvent?.Invoke();
    protected void OnFacebookShareCompleted() => FacebookShareCompletedEvent?.Invoke();
    protected void OnFacebookShareFail() => FacebookShareFailEvent?.Invoke();
    protected void OnFacebookAppRequestCompleted() => FacebookAppRequestCompletedEvent?.Invoke();
    protected void OnFacebookAppRequestFail() => FacebookAppRequestFailEvent?.Invoke();
    protected void OnFacebookDeepLinking(string payload) => FacebookDeepLinkingEvent?.Invoke(payload);
    protected void LaunchAfterFBNotif() => LaunchAfterFBNotificationEvent?.Invoke();
    protected void OnLaunchAfterLocalNotification(Dictionary<string, object> userInfo) =>
        LaunchAfterLocalNotificationEvent?.Invoke(userInfo);
    protected void OnLaunchAfterRemoteNotification() => LaunchAfterRemoteNotificationEvent?.Invoke();
    /// <summary>
    /// Raises only the event with parameters, so subscribers to the plain remote notification event
    /// need the method above.
    /// </summary>
    protected void OnLaunchAfterRemoteNotificationWithParameters(IDictionary parameters) =>
        LaunchAfterRemoteNotificationWithParamsEvent?.Invoke(parameters);
    protected void OnReceivePush(string json, string when) => ReceivePushEvent?.Invoke(json, when);
    /// <summary>
    /// InitRewardForCode attaches this and OnFailToGetReward to the events of PMRewardForCode, so
    /// their parameters have to keep matching those events.
    /// </summary>
    protected void OnGetRewardSuccess(string rewardType, int count) => GetRewardSuccessEvent?.Invoke(rewardType, count);
    protected void OnFailToGetReward(string failCode) => FailToGetRewardEvent?.Invoke(failCode);
    protected void OnDeleteCloudSuccess() => DeleteCloudSuccessEvent?.Invoke();
    protected void OnDeleteCloudFail() => DeleteCloudFailEvent?.Invoke();
}
