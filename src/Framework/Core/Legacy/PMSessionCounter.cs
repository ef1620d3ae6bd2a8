/*
 * Measures sessions by the clock and keeps their number and total time in the preferences.
 * Initialize closes the session a previous run left behind, then starts a new one; subscribe
 * before it, since it raises the events itself. Pausing and quitting store a provisional duration,
 * which EndSession later adds to the total.
 */
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Core.Legacy;

/// <summary>Counts sessions and the seconds spent in them. A session ends with the run, or with a long stay in the background.</summary>
public sealed class PMSessionCounter : Component
{
    private const string NumberKey = "PM_SESSION_NUMBER";
    private const string TimeInGameKey = "PM_SESSION_TIME_IN_GAME";
    private const string LastPauseKey = "PM_SESSION_LAST_PAUSE";

    private DateTime startSessionTime;
    private DateTime? startPauseTime;
    /// <summary>
    /// In seconds; the remote configuration can replace it.
    /// </summary>
    private float endSessionAfterTime = 60;
    private bool sessionActive;
    private int sessionNumber = -1;
    private float duration;

    public event Action? SessionFirstRunEvent;

    public event Action? SessionStartEvent;

    public event Action? SessionEndEvent;

    public void Initialize(Transform? parent)
    {
        MoveUnder(parent);
        // A stored number shows that an earlier run had a session. It is ended before the new one
        // starts, while the stored duration is still its own.
        if (Preferences.HasKey(NumberKey))
        {
            sessionNumber = Preferences.GetInt(NumberKey);
            EndSession();
        }
        StartNewSession();
        PlatformPluginManager.ConfigurationWasChangedEvent += SetConfiguration;
    }

    /// <summary>
    /// Time in the background counts while the session lasts. Between sessions this is the last
    /// one's duration.
    /// </summary>
    public float GetActualDuration() => sessionActive ? (float)(Time.Now - startSessionTime).TotalSeconds : duration;

    public float GetActualTimeInGame() => GetTimeInGame() + (sessionActive ? GetActualDuration() : 0);

    public int GetActualSessionCount() => sessionNumber;

    protected override void OnPause(bool paused)
    {
        if (!sessionActive)
            return;
        if (paused)
        {
            // What the session will have lasted if the player does not come back in time.
            startPauseTime = Time.Now;
            // With a limit of 60, a pause at 100 seconds stores 160. A return after 30 seconds
            // continues the session; after 90 it ends with 160 seconds.
            Preferences.SetFloat(LastPauseKey, GetActualDuration() + endSessionAfterTime);
        }
        else if ((Time.Now - startPauseTime)?.TotalSeconds > endSessionAfterTime)
        {
            EndSession();
            StartNewSession();
        }
    }

    protected override void OnQuit()
    {
        // When quitting from a pause, the value stored at the pause stands.
        if (sessionActive && !Application.IsPaused)
            Preferences.SetFloat(LastPauseKey, GetActualDuration());
    }

    protected override void OnDestroy() => PlatformPluginManager.ConfigurationWasChangedEvent -= SetConfiguration;

    private static float GetTimeInGame() => Preferences.GetFloat(TimeInGameKey);

    private void SetConfiguration()
    {
        // A value of zero or below keeps the current limit.
        if (PluginManager.GetRemoteParameter("PM_SESSION_END_TIME").AsFloat() is > 0 and var seconds)
            endSessionAfterTime = seconds;
    }

    private void StartNewSession()
    {
        // Must be read before the number is written below, or no session would count as the first.
        var isFirst = !Preferences.HasKey(NumberKey);
        startSessionTime = Time.Now;
        sessionActive = true;
        sessionNumber = Preferences.GetInt(NumberKey) + 1;
        Preferences.SetInt(NumberKey, sessionNumber);
        if (isFirst)
            SessionFirstRunEvent?.Invoke();
        SessionStartEvent?.Invoke();
    }

    private void EndSession()
    {
        // Cleared before the event, so handlers read the stored duration and a total that counts
        // it once.
        sessionActive = false;
        duration = Preferences.GetFloat(LastPauseKey);
        Preferences.DeleteKey(LastPauseKey);
        Preferences.SetFloat(TimeInGameKey, GetTimeInGame() + duration);
        SessionEndEvent?.Invoke();
    }
}
