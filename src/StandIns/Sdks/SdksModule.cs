using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Installs what the ad SDKs bring with them.</summary>
internal static class SdksModule
{
    public static void Register()
    {
        _ = SimulatedNetwork.Settings;
        AndroidBridge.Register("com.facebook.ads.RewardedVideoAd", () => new RewardedVideoAd.Constructors());
        Resources.RegisterTemplate(TapjoySdk.TemplatePath, () => new SceneObject("Tapjoy", new TapjoySdk()));
    }
}
