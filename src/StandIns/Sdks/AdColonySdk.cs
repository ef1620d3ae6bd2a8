/*
 * Keeps one simulated video: RequestVideo loads it for a zone, and callers show it and follow it
 * through Video itself. A failed show and a direct call both end in Expire.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>AdColony: one rewarded video at a time. An ad that cannot be shown is reported as expired.</summary>
public sealed class AdColonySdk : SdkFace
{
    public AdColonySdk() : base("AdColony")
    {
        Video = new AdUnit(Network, AdFormat.Video);
        Video.ShowFailed += _ => Expire();
    }

    public event Action? Expired;

    public AdUnit Video { get; }

    public AppOptions Options { get; set; } = new(AllOrientations: false, GdprRequired: true);

    public void Configure(string appId, AppOptions options, string[] zones)
    {
        Note((appId, string.Join(',', zones)));
        Options = options;
    }

    public void RequestVideo(string zone, bool prePopup, bool postPopup)
    {
        Note((prePopup, postPopup));
        Video.Load(zone);
    }

    public void Expire()
    {
        // Dropped before the event is raised, so that a handler which requests the next video at
        // once does not lose it.
        Video.Drop();
        Expired?.Invoke();
    }

    public sealed record AppOptions(bool AllOrientations, bool GdprRequired);
}
