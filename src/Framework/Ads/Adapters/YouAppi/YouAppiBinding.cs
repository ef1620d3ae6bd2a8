/*
 * Forwards each call to the attached YouAppi SDK object. The object is looked up anew at every
 * call, so nothing is held here and a plug-in that attaches later is picked up by the next call.
 */
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.YouAppi;

/// <summary>The entry points of the YouAppi plug-in. Without the plug-in they do nothing.</summary>
public static class YouAppiBinding
{
    /// <summary>
    /// The show calls give no sign when the plug-in is absent, so a caller that owes its listeners
    /// an end event must ask this first, as YouAppiProvider.Show does.
    /// </summary>
    public static bool HasPlugin => YouAppiSdk.Attached is not null;

    public static void Initialize(string token, bool consent) => _youAppiInitialize(token, consent);
    public static void LoadVideo() => _youAppiLoadVideo();
    public static void ShowVideo() => _youAppiShowVideo();
    public static void LoadInterstitial() => _youAppiLoadInterstitial();
    public static void ShowInterstitial() => _youAppiShowInterstitial();

    // The plug-in's native side.
    private static void _youAppiInitialize(string token, bool consent) => YouAppiSdk.Attached?.Initialize(token, consent);
    private static void _youAppiLoadVideo() => YouAppiSdk.Attached?.Video.KeepLoaded();
    private static void _youAppiShowVideo() => YouAppiSdk.Attached?.Video.Show();
    private static void _youAppiLoadInterstitial() => YouAppiSdk.Attached?.Interstitial.KeepLoaded();
    private static void _youAppiShowInterstitial() => YouAppiSdk.Attached?.Interstitial.Show();
}
