namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    /// <summary>Set between the start and the ready event, it makes the automatic sign-in wait for the consents.</summary>
    public static bool IsWaitingForConsent
    {
        get => Application.State<SignIn>().WaitsForConsent;
        set => Application.State<SignIn>().WaitsForConsent = value;
    }

    public override bool IsSocialGamingSignedIn()
    {
        PMLogger.Log("Not implemented on Android");
        return true;
    }

    public override void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope) => OpenScreen(() => { });
    public override void ShowLeaderboards(LeaderboardTimeScope timeScope) => OpenScreen(() => { });
    public override void ShowAchievements() => OpenScreen(() => { });

    public override bool GameCenterIsSignedIn() => false;
    public override string GetGameCenterPlayerName() => "";
    public override void ReportScore(int score, string leaderboardId) { }
    public override void GetWorldRank(string leaderboard) { }
    public override bool IsAchievementReached(string achievementId) => false;
    public override void ReportAchievement(string achievemenetId, float percent) { }
    public override void ResetAchievements() { }

    private void InitGameCenter()
    {
    }

    private void SignInAtStart() => GameCenterLogIn();

    /// <summary>Opens a screen of the game services unless something else is up.</summary>
    private void OpenScreen(Action open)
    {
        var refusal = freePoints.IsDisplayed ? VideoIsUp : adShowed.IsBlocked ? AdIsUp : etceteraDisplayed && !blockAllAds ? DialogIsUp : null;
        if (!Passes(refusal, "{PM} "))
            return;
        HideBannerIfShowed();
        open();
    }

    private sealed class SignIn
    {
        public bool WaitsForConsent;
    }
}
