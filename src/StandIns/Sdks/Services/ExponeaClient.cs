/*
 * Records analytics calls and keeps at most one session open, with SessionStart as the state: NaN
 * means closed. Initialize posts the opening through AndroidBridge, while SessionStatus opens or
 * closes within the call.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The user-analytics client. A session begins a frame after the start and at each resume, and ends at each pause.</summary>
public sealed class ExponeaClient : SdkRecorder<ExponeaClient>
{
    public event Action? SessionStarted;

    public event Action? SessionEnded;

    public double Timestamp => (Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Not a number between sessions.</summary>
    public double SessionStart { get; private set; } = double.NaN;

    public void Initialize(string projectToken, string appVersion)
    {
        Record([projectToken, appVersion]);
        AndroidBridge.Post(BeginSession);
    }

    public void Track(string name, Dictionary<string, object?> properties) => Record([name, properties]);

    public void TrackSessionStart(Dictionary<string, object?> properties) => Record([properties]);

    public void Identify(string registeredId, Dictionary<string, object?> properties) => Record([registeredId, properties]);

    public void SessionStatus(bool paused, Dictionary<string, object?> properties)
    {
        Record([paused, properties]);
        if (!paused)
        {
            BeginSession();
        }
        else if (!double.IsNaN(SessionStart))
        {
            // Raised before the reset, so that listeners can still read SessionStart. A second
            // pause finds NaN and raises nothing.
            SessionEnded?.Invoke();
            SessionStart = double.NaN;
        }
    }

    private void BeginSession()
    {
        // A resume may open the session before the posted start runs; the later call must neither
        // move the start nor raise the event again.
        if (!double.IsNaN(SessionStart))
            return;
        SessionStart = Timestamp;
        SessionStarted?.Invoke();
    }
}
