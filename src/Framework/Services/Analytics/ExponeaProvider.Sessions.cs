/*
 * Keeps the session number and the total time in game in the preferences, and copies them into the
 * analytics parameters. OnSessionStart raises the number and notes the time; OnSessionEnd adds the
 * finished session to the stored total. In between, GetActualTimeInGame gives the stored total
 * plus the running session.
 */
namespace Keltrava.Framework.Services.Analytics;

// The client decides when a session begins and ends. Times are in seconds.
public sealed partial class ExponeaProvider
{
    private const string SessionNumberKey = "PM_SESSION_NUMBER";
    private const string TimeInGameKey = "PM_SESSION_TIME_IN_GAME";

    /// <summary>Null between sessions.</summary>
    private DateTime? startSessionTime;

    /// <summary>
    /// Gives 1 before any session has been counted, which is also the number the first session will
    /// get.
    /// </summary>
    public static int GetSessionNumber() => Preferences.GetInt(SessionNumberKey, 1);

    public float GetActualTimeInGame() => Preferences.GetFloat(TimeInGameKey) + GetActualDuration();

    protected override void OnPause(bool paused)
    {
        if (instance is not null && CanSendingEvent)
            Client.SessionStatus(paused, Shared.Standard);
    }

    /// <summary>
    /// Zero between sessions. The client's own clock is used when it has a session start, and the
    /// time noted here when that is NaN.
    /// </summary>
    private float GetActualDuration() => startSessionTime is not { } start ? 0
        : (float)(double.IsNaN(Client.SessionStart) ? (Time.Now - start).TotalSeconds : Client.Timestamp - Client.SessionStart);

    private void UpdateSessionParameters() => UpdateExponeaParemeters(new()
    {
        ["session_duration"] = GetActualDuration(),
        ["time_in_game"] = GetActualTimeInGame(),
        ["session_number"] = GetSessionNumber(),
    });

    private void OnSessionStart()
    {
        PMLogger.Log("ExponeaProvider :: OnSessionStart");
        AppsFlyerProvider.LogEvent(SessionStartName, new Dictionary<string, string> { ["veldrin_uid"] = PMNativeUtils.GetVeldrinId() });
        startSessionTime = Time.Now;
        // Must be read before the next line writes the key, or no run would count as the first.
        var isFirst = !Preferences.HasKey(SessionNumberKey);
        Preferences.SetInt(SessionNumberKey, Preferences.GetInt(SessionNumberKey) + 1);
        if (isFirst)
        {
            PMLogger.Log("OnFirstRun", this);
            AppsFlyerProvider.LogEvent("first_run", new Dictionary<string, string>());
            TrackEvent("first_run");
        }

        UpdateSessionParameters();
    }

    private void OnSessionEnd()
    {
        PMLogger.Log("ExponeaProvider :: OnSessionEnd");
        // The total is stored while the session still counts, and the start is cleared right
        // after. With 100 seconds stored and 30 played, 130 is saved; clearing first would lose
        // the 30, and not clearing would count them twice.
        Preferences.SetFloat(TimeInGameKey, GetActualTimeInGame());
        startSessionTime = null;
        UpdateSessionParameters();
    }
}
