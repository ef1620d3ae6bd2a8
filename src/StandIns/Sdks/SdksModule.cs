/*
 * Ties the names of Java classes and of a template to factories, so that nothing is built in
 * Register itself.
 */
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Services;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Installs what the SDKs bring with them.</summary>
internal static class SdksModule
{
    public static void Register()
    {
        // The value is thrown away: the property is read for the effect of getting the settings at
        // this point.
        _ = SimulatedNetwork.Settings;
        AndroidBridge.Register("com.facebook.ads.RewardedVideoAd", () => new RewardedVideoAd.Constructors());
        AndroidBridge.Register(PushwooshProxy.ClassName, () => PushwooshProxy.Current);
        AndroidBridge.Register(PushwooshProxy.TagValuesClassName, () => new PushwooshProxy.TagValues());
        Resources.RegisterTemplate(TapjoySdk.TemplatePath, () => new SceneObject("Tapjoy", new TapjoySdk()));
    }
}
