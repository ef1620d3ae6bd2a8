using System.Collections;

namespace Keltrava.Framework.Core;

public partial interface IPlatformPluginManager
{
    void GameCenterLogIn();
    void GameCenterLogOut();
    bool GameCenterIsSignedIn();
    string GetGameCenterPlayerName();

    void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope);
    void ShowLeaderboards(LeaderboardTimeScope timeScope);
    void ReportScore(int score, string leaderboardId);
    void GetWorldRank(string leaderboard);
    void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope);

    bool IsAchievementReached(string achievementId);
    void ReportAchievement(string achievemenetId, float percent);
    void ReportAchievementStep(string achievemenetId, int step);
    void ResetAchievements();
    void ShowAchievements();

    void CheckCloudSaves();
    void ShowSelectUI();
    void SaveGame(string fileName, byte[] data);
    void SaveGame(string fileName, byte[] data, byte[] texture);
    void DeleteGame(string fileName);
    void LoadGameData(string fileName);

    void OpenSharePanel(string[] items);
    void OpenSharePanel(string[] items, string mailTitle);
    void OpenSharePanel(string[] items, Vector2 position);
    void OpenSharePanel(string[] items, Texture tex, string mailTitle);
    void OpenSharePanel(string message, Texture tex, string mailTitle);
    void OpenSharePanel(string[] items, string mailTitle, Vector2 position);
    void OpenShareWithGif(string[] items, string gifPath);
    void OpenShareWithGif(string[] items, string gifPath, Vector2 position);

    void CopyToClipboard(string text);
    string PasteFromClipboard();
    bool IsWhatsAppAvailable();
    void SendWhatsAppMessage(string message);

    void FacebookLogin();
    void FacebookLogout();
    bool IsFacebookInitialized();
    bool IsFacebookLoggedIn();
    string FacebookUserId();
    string FacebookAccessToken();
    void FacebookLike();
    void FacebookLike(string fbPageUrl);
    void FacebookLike(PMFBSite site);
    void FacebookInvite(string subject, string inviteMessage, string inviteLink);
    void FacebookInvite(string subject, string inviteMessage, string inviteLink, List<string> toFBUsers);
    void FacebookShare(string subject, string link, string picture, string shareMessage);
    void FacebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage);
    void FacebookShareForMacOS(string shareMessage, string shareLink);
    void FacebookShareForMacOS(string subject, string link, string picture, string shareMessage, string redirectLink);
    void FacebookGraphRequest(string path, HTTPMethod httpMethod, Dictionary<string, object>? parameters, SocialCallback completionHandler);
    void FacebookGraphRequest(string path, HTTPMethod httpMethod, SocialCallback completionHandler);
    void FacebookGraphRequest(string path, SocialCallback completionHandler);
    void FacebookAppRequest(
        string message, string[]? to, string data, string title, string[]? excludeIds, int maxRecipents, SocialCallback completionHandler);

    bool CanUserTweet();
    void Tweet(string status);
    void Tweet(string status, string pathToImage);
    void Tweet(string status, string pathToImage, string link);
    void TweetWithTexture(string status, Texture texture, string link);
    void TweetWithUrlGraphic(string status, string urlToImage, string link);
    void TwitterFollow(string twitterUser);
    void CheckTwitterFollow(string twitterUser);

    void LogEvent(string eventName, Dictionary<string, string>? parameters);
    void LogGAEvent(string[] parameters);
    void LogGAEventWithValue(string[] parameters, float value);
    void LogGAProgressionEvent(GAProgressionStatus status, string progression1, string progression2, string progression3, int score);
    void LogGAProgressionEvent(GAProgressionStatus status, string progression1, string progression2, string progression3);
    void LogGAResourcessEvent(GAResourceFlowType flowType, string currency, int amount, string itemType, string itemId);
    void LogGABusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt);
    void SetGADimension1(GADimensionDef1 value);
    void SetGADimension2(GADimensionDef2 value);
    void SetGADimension3(GADimensionDef3 value);
    void LogFiksuEvent(string eventName);

    void SendView(string appScreen);
    void SendEvent(string category, string action, string label);
    void SendEvent(string category, string action, string label, long value, string key, string val);
    void SendTiming(string category, long intervalInMilliseconds);
    void SetKey(string key, string value);
    void ClearKey(string key);
    void EnableAdvertisingIdCollection();
    void SetLogLevel(GPLogLevel logLevel);
    void SetDryRun(bool mode);
    void CreateTransaction(string transactionId, string affiliation, float revenue, float tax, float shipping, string currencyCode);
    void CreateItem(string transactionId, string name, string sku, string category, float price, int quantity, string currencyCode);

    void ScheduleNotificationForDailyBonus(string message, DateTime fireDate, PMCalendarUnit repeatInterval);
    void ScheduleGameNotification(string message, DateTime fireDate, IDictionary? parameters);
    void ClearNotificationForDailyBonus();
    void ClearGameNotifications();
    void ClearReceivedLocalNotifications();
    void ChangeNotificationText(string text);
    void SetPushNotificationAlert(bool enable);
    void RegisterPush();

    void ShowVideoManager();
    void StartRecordingVideo();
    void StopRecordingVideo();
    void PauseRecordingVideo();
    void ResumeRecordingVideo();
    void PlayLastRecordingVideo();
    bool IsRecordingVideoPaused();
    bool IsDuringRecordingVideo();
    bool IsRecordingSupported();
    bool IsVideoManagerSupported();
    void TakeThumbnail();
    void LoadThumbnailFromFile(string fileName);
    void VideoSharingModal();
    void SetDisableCoreDevicesForVideoRecording(bool disabled);
    void SetLowMemoryDeviceForVideoRecording(bool state);
}
