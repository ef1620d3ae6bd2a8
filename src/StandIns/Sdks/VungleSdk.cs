/*
 * Drives one video unit and reports its life as events that carry a placement name. That name
 * comes from a single field, which LoadAd and PlayAd overwrite, so events name the latest
 * placement given. A failed show and a closed one both end in Finish.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Vungle: rewarded videos of one placement. A video that cannot be played finishes unwatched.</summary>
public sealed class VungleSdk : SdkFace
{
    private readonly AdUnit video;
    private string placement = "";
    private float startedAt;
    private bool logs;

    public VungleSdk() : base("Vungle")
    {
        video = new AdUnit(Network, AdFormat.Video);
        video.Loaded += () => AdPlayable?.Invoke(placement, true);
        video.LoadFailed += error =>
        {
            if (logs)
                Logged?.Invoke(error);
            AdPlayable?.Invoke(placement, false);
        };
        video.Opened += () => AdStarted?.Invoke(placement);
        video.ShowFailed += _ => Finish();
        video.Closed += Finish;
    }

    public event Action? Initialized;
    public event Action<string>? AdStarted;
    public event Action<string, FinishDetails>? AdFinished;
    public event Action<string, bool>? AdPlayable;
    public event Action<string>? Logged;

    public void Initialize(string appId, string[] placements)
    {
        Note((appId, string.Join(',', placements)));
        Later(() => Initialized?.Invoke());
    }

    public void EnableLogging() => logs = true;

    /// <summary>
    /// The name is stored before Load runs, so the unit's answers already carry it.
    /// </summary>
    public void LoadAd(string placementId) => video.Load(placement = placementId);

    public bool IsAdAvailable(string placementId) => placementId == placement && video.IsReady;

    public void PlayAd(string placementId)
    {
        (placement, startedAt) = (placementId, Time.Real);
        // The name and start time are set first, since a show that fails also ends in Finish,
        // which reads both.
        video.Show();
    }

    /// <summary>
    /// Time is counted from PlayAd, not from AdStarted: a play asked for at 10 s and closed at 25.5
    /// s reports 15.5.
    /// </summary>
    private void Finish() => AdFinished?.Invoke(placement, new FinishDetails(video.WasCompleted, Time.Real - startedAt, video.WasClicked));

    public sealed record FinishDetails(bool IsCompletedView, double TimeWatched, bool WasCallToActionClicked);
}
