using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Leadbolt, whose callbacks name one of its two placements.</summary>
public sealed class LeadboltSdk : SdkFace
{
    public const string Interstitial = "inapp";
    public const string Video = "video";

    private readonly Dictionary<string, AdUnit> modules = [];

    public LeadboltSdk() : base("Leadbolt")
    {
        AddModule(Interstitial, AdFormat.Interstitial);
        AddModule(Video, AdFormat.Video).Completed += () => MediaFinished?.Invoke(true);
    }

    /// <summary>The placement is on screen.</summary>
    public event Action<string>? ModuleLoaded;

    public event Action<string>? ModuleCached;

    /// <summary>The placement, the reason, and whether it was a request to cache that failed.</summary>
    public event Action<string, string, bool>? ModuleFailed;

    public event Action<string>? ModuleClosed;

    /// <summary>Whether the video was watched to its end.</summary>
    public event Action<bool>? MediaFinished;

    public void StartSession(string appKey) => Note(appKey);

    public void CacheModule(string placement) => modules[placement].Load(placement);

    public void LoadModule(string placement) => modules[placement].Show();

    private AdUnit AddModule(string placement, AdFormat format)
    {
        var unit = modules[placement] = new AdUnit(Network, format);
        unit.Loaded += () => ModuleCached?.Invoke(placement);
        unit.LoadFailed += error => ModuleFailed?.Invoke(placement, error, true);
        unit.ShowFailed += error => ModuleFailed?.Invoke(placement, error, false);
        unit.Opened += () => ModuleLoaded?.Invoke(placement);
        unit.Closed += () => ModuleClosed?.Invoke(placement);
        return unit;
    }
}
