using Keltrava.Framework.Ads.House;
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>A platform for Windows phones that only reads a test configuration. What it cannot show or ask for fails as not implemented.</summary>
public sealed class WPPluginManager : PlatformPluginManager
{
    public override void Initialize()
    {
        PMLogger.Log("initialize windowsPhone");
        PMLogger.DEBUG = true;
        isLandscape = true;
        xmlUrl = FrameworkSettings.Current.ContentHost + "/dbs/configs/NewPluginManagerTest";
        LocalParameters = new() { ["appId"] = "test" };
        base.Initialize();
    }

    public override void BlockBackFromBackground() => Log.Info("BlockBackFromBackground IS NOT IMPLEMENTED FOR FACEBOOK");

    public override void DisplayAppInStore(string appId, string campaignId, string affiliateId) =>
        PMLogger.Log("DisplayAppInStore NOT IMPLEMENTED FOR WP");

    public override void DisplayAppInStore(string appId) => throw new NotImplementedException();
    public override string GetAppLink() => throw new NotImplementedException();
    public override bool IsSocialGamingSignedIn() => throw new NotImplementedException();
    public override string GetGameCenterPlayerName() => throw new NotImplementedException();
    public override void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope) => throw new NotImplementedException();
    public override void ShowLeaderboards(LeaderboardTimeScope timeScope) => throw new NotImplementedException();
    public override void ReportScore(int score, string leaderboardId) => throw new NotImplementedException();
    public override void GetWorldRank(string leaderboard) => throw new NotImplementedException();
    public override bool IsAchievementReached(string achievementId) => throw new NotImplementedException();
    public override void ReportAchievement(string achievemenetId, float percent) => throw new NotImplementedException();
    public override void ResetAchievements() => throw new NotImplementedException();
    public override void ShowAchievements() => throw new NotImplementedException();
    public override void ShowPopup(string title, string message, string[] buttons) => throw new NotImplementedException();
    public override void ShowPrompt(string title, string message, string[] placeHolders, bool autocomplete) => throw new NotImplementedException();
    public override void ShowUpdatePopup() => throw new NotImplementedException();
    public override bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML) => throw new NotImplementedException();

    public override bool ShowMailComposerWithAttachment(
        string filePath, string mimeType, string fileName, string toAddress, string subject, string body, bool isHTML) =>
        throw new NotImplementedException();

    protected override bool TryShowAd(Ad ad) => throw new NotImplementedException();
    protected override bool TryShowMoreGames(Ad ad) => throw new NotImplementedException();

    /// <summary>Every configuration comes through here, so failing would keep the framework from ever being ready.</summary>
    protected override void PrepareUpdatePopup(string actualVersionOnAppstore) { }

    protected override void InitUtilityProviders() { }

    protected override void InitAdProviders()
    {
        if (!providers.ContainsKey("VX"))
            AddHouseProvider<VumekAdsProvider>("VumekAdsProvider", "VX");
    }
}
