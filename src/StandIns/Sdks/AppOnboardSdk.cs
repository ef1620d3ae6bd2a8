/*
 * Drives one simulated video as a playable presentation. Initialize picks the zone, starts the
 * load and announces the download steps; the handlers from the constructor then report how the
 * load, the show and the closing went.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>AppOnboard, which downloads its playable presentations by itself.</summary>
public sealed class AppOnboardSdk : SdkFace
{
    private const string PresentationId = "simulated";

    private readonly AdUnit presentation;
    private string zone = "";

    public AppOnboardSdk() : base("AppOnboard")
    {
        presentation = new AdUnit(Network, AdFormat.Video);
        presentation.Loaded += () => ReadyInZone?.Invoke(zone);
        presentation.LoadFailed += error => PlaylistsFailed?.Invoke(error);
        // A failed show has no event of its own here: it is reported as a download that failed but
        // may be tried again.
        presentation.ShowFailed += error => FailDownload(error, permanent: false);
        presentation.Opened += () => ExperienceBegan?.Invoke();
        presentation.Closed += () => ExperienceCompleted?.Invoke(presentation.WasCompleted, presentation.WasClicked);
    }

    /// <summary>Whether the player reached the end, and whether the store was visited.</summary>
    public event Action<bool, bool>? ExperienceCompleted;

    /// <summary>The presentation, the reason, and whether the failure is permanent.</summary>
    public event Action<string, string, bool>? DownloadFailed;

    public event Action? ExperienceBegan;
    public event Action<string>? ReadyInZone;
    public event Action<string>? PlaylistsFailed;
    public event Action? PlaylistsUpdated;
    public event Action<string>? DownloadScheduled;
    public event Action<string>? DownloadBegan;

    public void Initialize(string appId, string[] zones)
    {
        Note(appId);
        // Only the first zone is used, and an empty array throws. The field is set before the load
        // because the Loaded handler reads it.
        zone = zones[0];
        presentation.Load(zone);
        // The three events are raised in this order in one deferred step, after Initialize has
        // started the load.
        Later(() =>
        {
            PlaylistsUpdated?.Invoke();
            DownloadScheduled?.Invoke(PresentationId);
            DownloadBegan?.Invoke(PresentationId);
        });
    }

    public bool ShouldShowPresentation(string zoneId) => presentation.KeepLoaded(zoneId);

    /// <summary>
    /// The zone is only noted; there is one presentation, and it is shown for any zone.
    /// </summary>
    public void ShowPresentation(string zoneId)
    {
        Note(zoneId);
        presentation.Show();
    }

    public void FailDownload(string error, bool permanent) => DownloadFailed?.Invoke(PresentationId, error, permanent);
}
