/*
 * Gives each location its own simulated interstitial and video, and raises events that carry the
 * location. The public calls go through Interstitial or Video, which look the unit up and, the
 * first time, create and wire it. Callers therefore need not announce a location, and what happens
 * at one leaves the units of the others alone.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Chartboost, which keeps an interstitial and a video for each named location. A failed show is reported as a failed load.</summary>
public sealed class ChartboostSdk() : SdkFace("Chartboost")
{
    public const string DefaultLocation = "Default";

    /// <summary>
    /// The amount that is handed out with VideoCompleted for each completed video.
    /// </summary>
    private const int Reward = 1;

    /// <summary>
    /// Keys are compared exactly, so "Default" and "default" are two locations with two units.
    /// </summary>
    private readonly Dictionary<string, AdUnit> interstitials = [];
    private readonly Dictionary<string, AdUnit> videos = [];

    public event Action<string>? InterstitialCached;
    public event Action<string, string>? InterstitialFailed;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialDismissed;
    public event Action<string>? InterstitialClosed;

    public event Action<string>? VideoCached;
    public event Action<string, string>? VideoFailed;
    public event Action<string, int>? VideoCompleted;
    public event Action<string>? VideoClicked;
    public event Action<string>? VideoClosed;

    public void Configure(int storePlatform, string appId, string appSignature) => Note((storePlatform, appId, appSignature));

    public void RestrictDataCollection(bool restrict) => Note(restrict);

    public void EnableLogging() => Note();

    public void PrefetchVideoContent(bool prefetch) => Note(prefetch);

    public void CacheInterstitial(string location) => Interstitial(location).Load(location);

    public void ShowInterstitial(string location) => Interstitial(location).Show();

    /// <summary>
    /// Even this question creates the unit of a location that has not been used yet, but it starts
    /// no load.
    /// </summary>
    public bool HasRewardedVideo(string location) => Video(location).IsReady;

    public void CacheRewardedVideo(string location) => Video(location).Load(location);

    public void ShowRewardedVideo(string location) => Video(location).Show();

    private AdUnit Interstitial(string location)
    {
        if (interstitials.TryGetValue(location, out var unit))
            return unit;
        // Reached only once for each location, as later calls return above. Wiring a unit again
        // would raise each of its events twice.
        unit = interstitials[location] = new AdUnit(Network, AdFormat.Interstitial);
        unit.Loaded += () => InterstitialCached?.Invoke(location);
        unit.LoadFailed += error => InterstitialFailed?.Invoke(location, error);
        // Goes to the same event as a failed load, with the same arguments, so a listener cannot
        // tell the two apart.
        unit.ShowFailed += error => InterstitialFailed?.Invoke(location, error);
        unit.Clicked += () => InterstitialClicked?.Invoke(location);
        unit.Closed += () => InterstitialDismissed?.Invoke(location);
        // Added after the handler for InterstitialDismissed, so one closing raises Dismissed first
        // and Closed second.
        unit.Closed += () => InterstitialClosed?.Invoke(location);
        return unit;
    }

    private AdUnit Video(string location)
    {
        if (videos.TryGetValue(location, out var unit))
            return unit;
        unit = videos[location] = new AdUnit(Network, AdFormat.Video);
        unit.Loaded += () => VideoCached?.Invoke(location);
        unit.LoadFailed += error => VideoFailed?.Invoke(location, error);
        unit.ShowFailed += error => VideoFailed?.Invoke(location, error);
        // Completion is an event apart from closing: a video that is left early raises VideoClosed
        // without VideoCompleted.
        unit.Completed += () => VideoCompleted?.Invoke(location, Reward);
        unit.Clicked += () => VideoClicked?.Invoke(location);
        unit.Closed += () => VideoClosed?.Invoke(location);
        return unit;
    }
}
