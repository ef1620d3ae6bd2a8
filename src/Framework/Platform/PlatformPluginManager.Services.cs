/*
 * Lists the services for games, cloud saves, store, mail, messages and notifications that callers
 * can use on any platform. Abstract members force each concrete platform to supply them; virtual
 * ones have a default, which mostly reports the gap through a helper and does no work. A few
 * defaults do real work by passing the call to another member, so overriding that member changes
 * them as well. Results that arrive later are reported through the raisers, not by return values.
 */
using Keltrava.Framework.Services.Rewards;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Platform;

// The services that a platform must supply, and those that by default only say that they are missing.
public abstract partial class PlatformPluginManager
{
    /// <summary>
    /// Read anew at each access, and shown unless the remote value reads as true.
    /// </summary>
    public virtual bool displayGameCenterIcon => !Remote("HIDE_GAMECENTER_ICON").IsTrue();

    public abstract bool IsSocialGamingSignedIn();
    public virtual void GameCenterLogIn() => NotOnCurrentPlatform();
    public virtual void GameCenterLogOut() => NotOnCurrentPlatform();
    public virtual bool GameCenterIsSignedIn() => !NotOnCurrentPlatform();
    public abstract string GetGameCenterPlayerName();

    public abstract void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope);
    public abstract void ShowLeaderboards(LeaderboardTimeScope timeScope);
    public abstract void ReportScore(int score, string leaderboardId);
    public abstract void GetWorldRank(string leaderboard);
    public virtual void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope) =>
        Note("GetLeaderboardBestScore is not implemented for thisplatform");

    public abstract bool IsAchievementReached(string achievementId);
    public abstract void ReportAchievement(string achievemenetId, float percent);
    public virtual void ReportAchievementStep(string achievemenetId, int step) =>
        PMLogger.LogWarning("ReportAchievementStep is not implemented for this platform");
    public abstract void ResetAchievements();
    public abstract void ShowAchievements();

    public virtual void CheckCloudSaves() => NotForThisPlatform();
    public virtual void ShowSelectUI() => NotForThisPlatform();
    public virtual void SaveGame(string fileName, byte[] data) => NotForThisPlatform();
    public virtual void SaveGame(string fileName, byte[] data, byte[] texture) => NotForThisPlatform();
    public virtual void DeleteGame(string fileName) => NotForThisPlatform("DaleteGame");
    public virtual void LoadGameData(string fileName) => NotForThisPlatform();

    public abstract void DisplayAppInStore(string appId);
    public abstract void DisplayAppInStore(string appId, string campaignId, string affiliateId);
    public virtual void RequestReview() => NotOnThatPlatform();
    public abstract string GetAppLink();
    public virtual void OpenWebView(string url) => Sheet.OpenLink(url);
    /// <summary>
    /// A remote address wins over the one in the settings, and an empty one counts as missing. The
    /// call goes through OpenWebView, so a platform that overrides that also changes how support
    /// opens.
    /// </summary>
    public virtual void OpenSupport() => OpenWebView(Remote("PM_SUPPORT_URL").NullIfEmpty() ?? FrameworkSettings.Current.SupportUrl);

    public abstract bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML);
    /// <summary>
    /// Differs from the abstract overload only in its last parameter: a string picks this default,
    /// a bool the platform's own composer.
    /// </summary>
    public virtual bool ShowMailComposer(string toAddress, string subject, string text, string imageUrl) => NotOnThatPlatform();
    public abstract bool ShowMailComposerWithAttachment(
        string filePath, string mimeType, string fileName, string toAddress, string subject, string body, bool isHTML);
    public virtual bool ShowSMSComposer(string body) => NotOnThatPlatform();
    public virtual bool ShowSMSComposer(string[] recipients, string body) => NotOnThatPlatform();
    public virtual bool IsSMSAvailable() => NotOnThatPlatform();
    public virtual bool IsEmailAvaileable() => NotOnThatPlatform("IsEmailAvailable");

    /// <summary>
    /// Does nothing and, unlike its neighbours, leaves no note.
    /// </summary>
    public virtual void ChangeNotificationText(string text) { }
    public virtual void SetPushNotificationAlert(bool enable) => NotForThisPlatform();
    public virtual void RegisterPush() => Note("RegisterPush NOT IMPLEMENTED ON THIS PLATFORM");

    /// <summary>
    /// The default raises no event, so an override has to call OnCheckAppsInstalled for subscribers
    /// to get a result.
    /// </summary>
    public virtual void CheckThatAppsAreInstalled(string[] appIds) => Note("CheckThatAppsAreInstalled");
    public virtual bool AppIsInstalled(string appId) => false;

    public virtual void DisplayAppInStore(string appId, string banner)
    {
        // The banner is dropped and the page opens through the abstract overload that takes only
        // the id.
        PMLogger.Log("Displaying Store with banner is not implemented for this platformPluginManager will show Dtore without banner");
        DisplayAppInStore(appId);
    }

    /// <summary>
    /// RateInStore ends here. Without an override the player lands on the app's ordinary store
    /// page.
    /// </summary>
    public virtual void DisplayAppReviewPage(string appId)
    {
        PMLogger.Log("DisplayAppReviewPage", this);
        DisplayAppInStore(appId);
    }

    public virtual void GetRewardForCode()
    {
        // The object has to exist before it is asked for a reward. This call attaches no handlers;
        // that is left to InitRewardForCode.
        PMRewardForCode.InitIfDoesntExist(Transform);
        PMRewardForCode.GetRewardForCode();
    }

    private void InitRewardForCode()
    {
        PMRewardForCode.InitIfDoesntExist(Transform);
        // Call this once per platform object: each further call would attach the handlers again,
        // and one reward would then be announced twice.
        PMRewardForCode.FailToGetRewardEvent += OnFailToGetReward;
        PMRewardForCode.GetRewardSuccessEvent += OnGetRewardSuccess;
    }
}
