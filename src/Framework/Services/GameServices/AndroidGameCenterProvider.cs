/*
 * Connects the game to the SDK's client for sign-in, leaderboards and achievements. A request for
 * a screen passes through WhenSignedIn, which opens it at once or stores it and starts LogIn,
 * whose success opens what was stored. OpenScreen also arms a check that OnPause makes when the
 * player returns, to notice a sign-out inside the SDK's screen. Both that check and LogOut end in
 * OnSignOut.
 */
using Keltrava.Framework.Platform;
using Keltrava.Framework.Platform.Android;
using Keltrava.StandIns.GameServices;

namespace Keltrava.Framework.Services.GameServices;

/// <summary>Sign-in, leaderboards, achievements and saved games. The game's keys are local parameters whose values are the SDK's ids.</summary>
public sealed partial class AndroidGameCenterProvider : Component
{
    /// <summary>
    /// The preference holds 1 after a successful sign-in, and 0 after a failed one or a sign-out.
    /// </summary>
    private const string EnabledKey = "GPGS_ENABLED";

    /// <summary>The screens that were asked for while signed out, the latest request for each. They open at the next sign-in.</summary>
    private readonly Dictionary<string, Action> deferredScreens = [];

    /// <summary>
    /// True from the opening of an SDK screen until the check after the return, or until a
    /// sign-out. Other pauses of the game therefore cause no check.
    /// </summary>
    private bool shouldCheckIfUserIsLoggedIn;

    public event AdAction? LoginInGCSuccessfullEvent;

    public event AdAction? LoginInGCFailEvent;

    public event AdAction? SignOutEvent;

    public event AdAction? FalseBackFromBackgroundEvent;

    private static GameServicesClient Client => GameServicesClient.Current;

    public void Initialize(Transform? parent = null)
    {
        MoveUnder(parent);
        var savesGames = PluginManager.GetParameter("PM_USE_CLOUD_SAVE").IsTrue();
        PMLogger.Log($"[PM] [PGP] Start Initialization of Google Play Games Services {(savesGames ? "with" : "without")} Cloud Save");
        Client.DebugLogEnabled = PMLogger.DEBUG;
        Client.Activate(savesGames);
    }

    public bool IsSignedIn() => Client.Player is not null;

    public string GetGameCenterPlayerName() => Client.Player?.Name ?? "";

    public void LogIn()
    {
        PMLogger.Log("AndroidGameCenterProvider LogIn Android");
        Client.Authenticate(success =>
        {
            PMLogger.Log(success ? "GPGS LogIN SUCCESS" : "GPGS LogIN FAILED");
            Preferences.SetInt(EnabledKey, success ? 1 : 0);
            (success ? LoginInGCSuccessfullEvent : LoginInGCFailEvent)?.Invoke();
            // The event comes first, so its handlers run before any stored screen opens. After a
            // failure the stored screens stay for a later sign-in.
            if (success)
                OpenDeferredScreens();
            // Runs after success and failure alike.
            AndroidUtilitiesManager.Instance.Kestrone();
        });
    }

    public void LogOut()
    {
        // Without this guard a second LogOut would raise SignOutEvent again.
        if (!IsSignedIn())
            return;
        PMLogger.Log("AndroidGameCenterProvider LogOut Android");
        Client.SignOut();
        OnSignOut();
    }

    /// <summary>The SDK's screens have no time scope.</summary>
    public void ShowLeaderboards(LeaderboardTimeScope timeScope) =>
        WhenSignedIn(nameof(ShowLeaderboards), "LEADERBOARDS", () => OpenScreen(() => Client.ShowLeaderboardUI()));

    public void ShowLeaderboard(string leaderboardID, LeaderboardTimeScope timeScope) => WhenSignedIn(nameof(ShowLeaderboard), "LEADERBOARDS", () =>
    {
        // The key is looked up when the screen is about to open, so a signed-out player is asked
        // to sign in first even if the key has no id. In that case IdOf logs the key and no screen
        // opens.
        if (IdOf("leaderboard", leaderboardID) is { } id)
            OpenScreen(() => Client.ShowLeaderboardUI(id));
    });

    public void ShowAchievements() => WhenSignedIn(nameof(ShowAchievements), "ACHIEVEMENTS", () => OpenScreen(Client.ShowAchievementsUI));

    public void ReportScore(int score, string leaderboardId) => Client.ReportScore(score, PluginManager.GetLocalParameter(leaderboardId));

    /// <summary>Exactly 100 unlocks; any other number counts as so many steps.</summary>
    public void ReportAchievement(string achevemenetId, float percent)
    {
        if (IdOf("achievement", achevemenetId) is not { } id)
            return;
        PMLogger.Log($"Try report achievement {id} with percent={percent}");
        // The cast drops the fraction: 99.9 adds 99 steps, 0.5 adds none, and 100 takes the
        // unlocking branch.
        if (percent == 100)
            Client.Unlock(id, done => PMLogger.Log(done ? "Succesfully reported achievement" : "Failed to report achievement"));
        else
            Client.Increment(id, (int)percent, done =>
                PMLogger.Log(done ? "Succesfully reported progress in achievement" : "Failed to report progress"));
    }

    public void ReportAchievement(string achievementID, int step)
    {
        if (IdOf("achievement", achievementID) is not { } id)
            return;
        PMLogger.Log($"Try report achievement {id} with step={step}");
        Client.Increment(id, step);
    }

    /// <summary>The player can sign out inside the SDK's screens, which tell nobody.</summary>
    protected override void OnPause(bool paused)
    {
        // OnPause is called for leaving and for returning; only the return matters.
        if (paused || !shouldCheckIfUserIsLoggedIn)
            return;
        // The flag is tested again after the second has passed, because LogOut may have cleared it
        // meanwhile and already raised SignOutEvent. Two returns within the second start two
        // checks, of which the first clears the flag for the other.
        After(Wait.RealSeconds(1), () =>
        {
            if (shouldCheckIfUserIsLoggedIn && !IsSignedIn())
                OnSignOut();
            shouldCheckIfUserIsLoggedIn = false;
        });
    }

    /// <summary>
    /// An empty value counts as missing: it is logged with its key and gives null, on which the
    /// callers stop.
    /// </summary>
    private static string? IdOf(string kind, string key)
    {
        var id = PluginManager.GetLocalParameter(key).NullIfEmpty();
        if (id is null)
            PMLogger.Log($"Plugin Manager dont have {kind}={key} in file with local parameters, please add this tag to local parameters file");
        return id;
    }

    private void WhenSignedIn(string screen, string title, Action show)
    {
        PMLogger.Log($"SHOWING {title}. PLAYER {(IsSignedIn() ? "" : "NOT ")}LOGGED IN");
        if (IsSignedIn())
        {
            show();
            return;
        }

        // Stored before LogIn so that the sign-in callback finds it. The screen's name is the key:
        // a request for leaderboard "a" and then one for "b" open only "b". The stored action
        // repeats the sign-in test when it runs.
        deferredScreens[screen] = () => WhenSignedIn(screen, title, show);
        LogIn();
    }

    private void OpenDeferredScreens()
    {
        // Copies and clears the list before running it, because a screen that finds the player
        // signed out stores itself again. Clearing afterwards would lose that request, and adding
        // during a walk through the dictionary itself could break the loop.
        Action[] screens = [.. deferredScreens.Values];
        deferredScreens.Clear();
        Array.ForEach(screens, show => show());
    }

    private void OpenScreen(Action open)
    {
        // Armed before the screen opens, so that the pause and return it causes find the flag set.
        shouldCheckIfUserIsLoggedIn = true;
        LeavingTheGame.Open(open, () => FalseBackFromBackgroundEvent?.Invoke());
    }

    private void OnSignOut()
    {
        PMLogger.Log("PLAYER SIGNED OUT");
        // Cleared before the event is raised, so that a check still waiting in OnPause does not
        // report the same sign-out again.
        shouldCheckIfUserIsLoggedIn = false;
        Preferences.SetInt(EnabledKey, 0);
        SignOutEvent?.Invoke();
    }
}
