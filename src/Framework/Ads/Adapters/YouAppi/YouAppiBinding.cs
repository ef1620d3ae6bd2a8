using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.YouAppi;

/// <summary>The entry points of the YouAppi plug-in. Without the plug-in they do nothing.</summary>
public static class YouAppiBinding
{
    public static bool HasPlugin => YouAppiSdk.Attached is not null;

    public static void Initialize(string token, bool consent) => YouAppiSdk.Attached?.Initialize(token, consent);
    public static void LoadVideo() => YouAppiSdk.Attached?.Video.KeepLoaded();
    public static void ShowVideo() => YouAppiSdk.Attached?.Video.Show();
    public static void LoadInterstitial() => YouAppiSdk.Attached?.Interstitial.KeepLoaded();
    public static void ShowInterstitial() => YouAppiSdk.Attached?.Interstitial.Show();
}
