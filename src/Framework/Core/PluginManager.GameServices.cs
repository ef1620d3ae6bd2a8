/*
 * Gives game code static calls for sign-in, leaderboards, achievements and cloud saves. Apart from
 * GetGameCenterID, a static call goes to Instance, whose camel-case twin passes the arguments
 * unchanged to Platform. The twins differ in case because C# does not let a static and an instance
 * method share one signature in a type. When Instance is null, commands do nothing and queries
 * return a fixed fallback, so callers need no null check but also get no sign that a command was
 * dropped.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// The fallback here is true, unlike the sign-in and achievement queries below, so the icon
    /// counts as displayed while Instance is null.
    /// </summary>
    public static bool DisplayGameCenterIcon => Instance?.displayGameCenterIcon ?? true;

    public bool displayGameCenterIcon => Platform.displayGameCenterIcon;

    /// <summary>
    /// Reads SocialUser directly and so does not depend on Instance, unlike
    /// GetGameCenterPlayerName, which returns an empty string without one.
    /// </summary>
    public static string GetGameCenterID() => SocialUser.Current.Id;
    public static void GameCenterLogIn() => Instance?.gameCenterLogIn();
    public static void GameCenterLogOut() => Instance?.gameCenterLogOut();
    /// <summary>
    /// The ?. turns the result into a nullable bool, and ?? maps null to false. A false therefore
    /// means either signed out or no Instance yet.
    /// </summary>
    public static bool GameCenterIsSignedIn() => Instance?.gameCenterIsSignedIn() ?? false;
    public static string GetGameCenterPlayerName() => Instance?.getGameCenterPlayerName() ?? "";

    /// <summary>
    /// Only the static form supplies a default time scope; callers of the instance twin, and of
    /// ShowLeaderboards, must name one.
    /// </summary>
    public static void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope = LeaderboardTimeScope.all) =>
        Instance?.showLeaderboard(leaderboardId, timeScope);
    public static void ShowLeaderboards(LeaderboardTimeScope timeScope) => Instance?.showLeaderboards(timeScope);
    public static void ReportScore(int score, string leaderboardId) => Instance?.reportScore(score, leaderboardId);
    public static void GetWorldRank(string leaderboard) => Instance?.getWorldRank(leaderboard);
    public static void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope = LeaderboardTimeScope.all) =>
        Instance?.getLeaderboardBestScore(leaderboardId, timeScope);

    public static bool IsAchievementReached(string achievementId) => Instance?.isAchievementReached(achievementId) ?? false;
    /// <summary>
    /// No range check happens on the way: a percent of 150 reaches Platform as 150.
    /// </summary>
    public static void ReportAchievement(string achievemenetId, float percent) => Instance?.reportAchievement(achievemenetId, percent);
    public static void ReportAchievementStep(string achievemenetId, int step) => Instance?.reportAchievementStep(achievemenetId, step);
    public static void ResetAchievements() => Instance?.resetAchievements();
    public static void ShowAchievements() => Instance?.showAchievements();

    /// <summary>
    /// The cloud calls return nothing, so an outcome cannot be read from them; this class declares
    /// success and fail events for checking, loading, saving and selecting.
    /// </summary>
    public static void CheckCloudSaves() => Instance?.checkCloudSaves();
    public static void ShowSelectUI() => Instance?.showSelectUI();
    public static void SaveGame(string fileName, byte[] data) => Instance?.saveGame(fileName, data);
    /// <summary>
    /// The number of arguments selects the overload, so passing null as the texture still takes the
    /// three-argument route to Platform and not the shorter one above.
    /// </summary>
    public static void SaveGame(string fileName, byte[] data, byte[] texture) => Instance?.saveGame(fileName, data, texture);
    public static void DeleteGame(string fileName) => Instance?.deleteGame(fileName);
    public static void LoadGameData(string fileName) => Instance?.loadGameData(fileName);

    public void gameCenterLogIn() => Platform.GameCenterLogIn();
    public void gameCenterLogOut() => Platform.GameCenterLogOut();
    public bool gameCenterIsSignedIn() => Platform.GameCenterIsSignedIn();
    public string getGameCenterPlayerName() => Platform.GetGameCenterPlayerName();

    public void showLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope) => Platform.ShowLeaderboard(leaderboardId, timeScope);
    public void showLeaderboards(LeaderboardTimeScope timeScope) => Platform.ShowLeaderboards(timeScope);
    public void reportScore(int score, string leaderboardId) => Platform.ReportScore(score, leaderboardId);
    public void getWorldRank(string leaderboard) => Platform.GetWorldRank(leaderboard);
    public void getLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope) =>
        Platform.GetLeaderboardBestScore(leaderboardId, timeScope);

    public bool isAchievementReached(string achievementId) => Platform.IsAchievementReached(achievementId);
    public void reportAchievement(string achievemenetId, float percent) => Platform.ReportAchievement(achievemenetId, percent);
    public void reportAchievementStep(string achievemenetId, int step) => Platform.ReportAchievementStep(achievemenetId, step);
    public void resetAchievements() => Platform.ResetAchievements();
    public void showAchievements() => Platform.ShowAchievements();

    public void checkCloudSaves() => Platform.CheckCloudSaves();
    public void showSelectUI() => Platform.ShowSelectUI();
    public void saveGame(string fileName, byte[] data) => Platform.SaveGame(fileName, data);
    public void saveGame(string fileName, byte[] data, byte[] texture) => Platform.SaveGame(fileName, data, texture);
    public void deleteGame(string fileName) => Platform.DeleteGame(fileName);
    public void loadGameData(string fileName) => Platform.LoadGameData(fileName);
}
