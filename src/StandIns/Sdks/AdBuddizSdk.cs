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

    public void ShowAd()
    {
        if (ad.KeepLoaded())
            ad.Show();
    }

    protected override void OnEnable() => ad.KeepLoaded();
}
