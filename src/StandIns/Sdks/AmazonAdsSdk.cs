/*
 * Passes calls on to one simulated interstitial and one banner, whose own events tell callers how
 * a load or show went. Arguments that do not steal into the simulation, such as the timeouts, are
 * only noted.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Amazon mobile ads: an interstitial and a banner of automatic size.</summary>
public sealed class AmazonAdsSdk() : SdkFace(Name)
{
    private const string Name = "Amazon";

    public event Action<string>? BannerDismissed;

    /// <summary>An expanded banner or interstitial has folded up.</summary>
    public event Action? Collapsed;

    public AdUnit Interstitial { get; } = new(Name, AdFormat.Interstitial);

    public BannerUnit Banner { get; } = new(Name);

    public void Initialize(string appKey, bool logging, bool testing, bool geolocation) => Note((appKey, logging, testing, geolocation));

    public void LoadInterstitial(int timeout)
    {
        Note(timeout);
        Interstitial.Load();
    }

    public void ShowBanner(BannerAnchor anchor, int timeout)
    {
        Note((anchor, timeout));
        Banner.Load(anchor: anchor);
    }

    public void RemoveAds() => Banner.Remove();

    /// <summary>
    /// Raises the event alone and leaves the banner as it is; RemoveAds is the call that takes it
    /// down.
    /// </summary>
    public void DismissBanner() => Later(() => BannerDismissed?.Invoke("dismissed"));

    public void Collapse() => Later(() => Collapsed?.Invoke());
}
