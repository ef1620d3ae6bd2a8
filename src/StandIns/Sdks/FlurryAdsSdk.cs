/*
 * Runs one simulated video for whichever ad space was checked last. CheckIfAdIsAvailable sets the
 * space and sees to the load, FetchAds reports on the state that results, and DisplayAd shows the
 * video. Events of the video itself carry the remembered space.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Flurry's full-screen ad space. Each callback names the space.</summary>
public sealed class FlurryAdsSdk : SdkFace
{
    private readonly AdUnit video;
    private string space = "";

    public FlurryAdsSdk() : base("Flurry")
    {
        video = new AdUnit(Network, AdFormat.Video);
        video.Loaded += () => AdAvailable?.Invoke(space);
        video.LoadFailed += _ => AdNotAvailable?.Invoke(space);
        video.ShowFailed += _ => RenderFailed?.Invoke(space);
        video.Clicked += () => ApplicationExit?.Invoke(space);
        video.Completed += () => VideoCompleted?.Invoke(space);
        video.Closed += () => AdClosed?.Invoke(space);
    }

    public event Action<string>? AdAvailable;
    public event Action<string>? AdNotAvailable;
    public event Action<string>? SpaceReceivedAd;
    public event Action<string>? SpaceFailedToReceiveAd;
    public event Action<string>? AdClosed;
    public event Action<string>? VideoCompleted;
    public event Action<string>? RenderFailed;
    public event Action<string>? ApplicationExit;

    public void StartSession(string apiKey, bool initializeAds, bool testAdsAndLogging) => Note((apiKey, initializeAds, testAdsAndLogging));

    public void CheckIfAdIsAvailable(string adSpace, int timeout)
    {
        Note((adSpace, timeout));
        // The space is stored before the call, because the handlers of the load name it.
        video.KeepLoaded(space = adSpace);
        // Looks at the video when the deferred step runs, and names the argument, not the field,
        // so that two checks in a row each get an answer for their own space.
        Later(() => (video.IsReady ? AdAvailable : AdNotAvailable)?.Invoke(adSpace));
    }

    /// <summary>
    /// Starts no load. A video that is on screen counts as received, as well as one that is ready.
    /// </summary>
    public void FetchAds(string adSpace) =>
        Later(() => (video.IsReady || video.IsShowing ? SpaceReceivedAd : SpaceFailedToReceiveAd)?.Invoke(adSpace));

    public void DisplayAd(string adSpace, int timeout)
    {
        Note((adSpace, timeout));
        video.Show();
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        Note(parameters is null ? name : (name, string.Join(',', parameters)));
}
