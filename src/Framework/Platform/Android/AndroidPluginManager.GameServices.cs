/*
 * Connects the framework's game service calls to gameCenter. Reports, ranks, scores and saves pass
 * straight through, and their results come back by the events that InitGameCenter ties to the
 * manager's handlers. Leaderboards and achievements open a screen, so they go through OpenScreen,
 * which can refuse while something else is up. IsWaitingForConsent marks a sign-in that is held
 * back, and LoginGCAfterConsent clears it and signs in.
 */
using Keltrava.Framework.Services.GameServices;

namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    private readonly AndroidGameCenterProvider gameCenter = new();

    /// <summary>Makes the automatic sign-in wait for the consents, if set before the framework is ready.</summary>
    public static bool IsWaitingForConsent
    {
        // The flag lives in the application's state and not in the manager, so it can be set
        // before a manager exists.
        get => Application.State<SignIn>().WaitsForConsent;
        set => Application.State<SignIn>().WaitsForConsent = value;
    }

    /// <summary>
    /// True whatever the state of the sign-in; GameCenterIsSignedIn asks the provider.
    /// </summary>
    public override bool IsSocialGamingSignedIn()
    {
        PMLogger.Log("Not implemented on Android");
        return true;
    }

    public override void GameCenterLogIn() => gameCenter.LogIn();
    public override void GameCenterLogOut() => gameCenter.LogOut();
    public override bool GameCenterIsSignedIn() => gameCenter.IsSignedIn();
    public override string GetGameCenterPlayerName() => gameCenter.GetGameCenterPlayerName();

    /// <summary>
    /// The call is passed as a function, so that OpenScreen can decide first and a refused request
    /// does not reach the provider.
    /// </summary>
    public override void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope) =>
        OpenScreen(() => gameCenter.ShowLeaderboard(leaderboardId, timeScope));
    public override void ShowLeaderboards(LeaderboardTimeScope timeScope) => OpenScreen(() => gameCenter.ShowLeaderboards(timeScope));
    public override void ReportScore(int score, string leaderboardId) => gameCenter.ReportScore(score, leaderboardId);
    public override void GetWorldRank(string leaderboard) => gameCenter.GetWorldRank(leaderboard);
    public override void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope) =>
        gameCenter.GetLeaderboardBestScore(leaderboardId, timeScope);

    public override void ShowAchievements() => OpenScreen(gameCenter.ShowAchievements);
    public override bool IsAchievementReached(string achievementId) => gameCenter.IsAchievementReached(achievementId);
    public override void ReportAchievement(string achievemenetId, float percent) => gameCenter.ReportAchievement(achievemenetId, percent);
    public override void ReportAchievementStep(string achievemenetId, int step) => gameCenter.ReportAchievement(achievemenetId, step);
    public override void ResetAchievements() => gameCenter.ResetAchievements();

    public override void CheckCloudSaves() => gameCenter.CheckCloudSaves();
    public override void ShowSelectUI() => gameCenter.ShowSelectUI();
    public override void SaveGame(string fileName, byte[] data) => gameCenter.SaveGame(fileName, data);
    public override void SaveGame(string fileName, byte[] data, byte[] texture) => gameCenter.SaveGame(fileName, data, texture);
    public override void DeleteGame(string fileName) => gameCenter.DeleteSaveGame(fileName);
    public override void LoadGameData(string fileName) => gameCenter.LoadGameData(fileName);

    /// <summary>
    /// To be called once: a second call would subscribe each handler again, and every result would
    /// be handled twice.
    /// </summary>
    private void InitGameCenter()
    {
        // The provider exists from the start but joins the object tree only here, before
        // Initialize is given the transform.
        Object.AddChild("GameCenterProivider", gameCenter);
        gameCenter.Initialize(Transform);
        gameCenter.FalseBackFromBackgroundEvent += BlockBackFromBackground;
        gameCenter.LoginInGCSuccessfullEvent += OnLoginInGCSuccessfull;
        gameCenter.LoginInGCFailEvent += OnLoginInGCFail;
        gameCenter.SignOutEvent += OnLoggedOutGC;
        gameCenter.GetWorldRankSucesfullEvent += OnGetWorldRankSucesfull;
        // Two events share this handler name, and each binds to the overload that fits its
        // delegate.
        gameCenter.GetWorldRankWithLeaderboardKeyEvent += OnGetWorldRankSucesfull;
        gameCenter.GetWorldRankFailEvent += OnGetWorldRankFail;
        gameCenter.GetBestRankSuccessEvent += OnGetBestRankSuccess;
        gameCenter.GetBestRankWithLeaderboardEvent += OnGetBestRankSuccess;
        gameCenter.GetBestRankFailEvent += OnGetBestRankFail;
        gameCenter.CheckCloudSuccessEvent += OnCheckCloudSuccess;
        gameCenter.CheckCloudFailEvent += OnCheckCloudFail;
        gameCenter.LoadCloudSuccessEvent += OnLoadCloudSuccess;
        gameCenter.LoadCloudFailEvent += OnLoadCloudFail;
        gameCenter.SaveCloudSuccessEvent += OnSaveCloudSuccess;
        gameCenter.SaveCloudFailEvent += OnSaveCloudFail;
        gameCenter.SelectCloudSuccessEvent += OnSelectCloudSuccess;
        gameCenter.SelectCloudFailEvent += OnSelectCloudFail;

        // The game has no events for a deletion, and hears of it as of a save.
        gameCenter.DeleteCloudSuccessEvent += OnSaveCloudSuccess;
        gameCenter.DeleteCloudFailEvent += OnSaveCloudFail;
    }

    private void LoginGCAfterConsent()
    {
        // Cleared first, so that whatever the sign-in sets off no longer finds it waiting.
        IsWaitingForConsent = false;
        GameCenterLogIn();
    }

    /// <summary>Opens a screen of the game services unless something else is up.</summary>
    private void OpenScreen(Action open)
    {
        // The first reason that holds is the one given: with a video and a dialog both up, it is
        // VideoIsUp. A dialog does not count while blockAllAds is set, and null means that nothing
        // is in the way.
        var refusal = freePoints.IsDisplayed ? VideoIsUp : adShowed.IsBlocked ? AdIsUp : etceteraDisplayed && !blockAllAds ? DialogIsUp : null;
        if (!Passes(refusal, "{PM} "))
            return;
        // Done only after the request has passed, so a refused one leaves the banner where it is.
        HideBannerIfShowed();
        open();
    }

    private sealed class SignIn
    {
        public bool WaitsForConsent;
    }
}
