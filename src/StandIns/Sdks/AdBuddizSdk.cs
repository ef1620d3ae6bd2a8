using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Sdks;

/// <summary>AdBuddiz, which caches by itself and reports nothing but a toast when a load fails.</summary>
public sealed class AdBuddizSdk : SdkFace
{
    private readonly AdUnit ad;

    public AdBuddizSdk() : base("AdBuddiz")
    {
        ad = new AdUnit(Network, AdFormat.Interstitial);
        ad.LoadFailed += cause => Toasts.Show($"{Network}: {cause}");
        ad.Closed += () => ad.Load();
    }

    /// <summary>Shows the ad that is loaded, if there is one, and answers whether there was.</summary>
    public bool ShowAd()
    {
        if (!ad.KeepLoaded())
            return false;
        ad.Show();
        return true;
    }

    protected override void OnEnable() => ad.KeepLoaded();
}
