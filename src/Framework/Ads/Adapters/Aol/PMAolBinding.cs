using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.Aol;

/// <summary>The entry points of the AOL plug-in. Without the plug-in they do nothing, and nothing is ever ready.</summary>
public static class PMAolBinding
{
    public static bool HasPlugin => AolSdk.Attached is not null;

    public static void Initialize(string urlString, string interstitialId, string bannerId, string videoId, bool consent) =>
        AolSdk.Attached?.Initialize(urlString, interstitialId, bannerId, videoId, consent);

    public static void LoadInterstitial() => AolSdk.Attached?.LoadInterstitial();
    public static void ShowInterstitial() => AolSdk.Attached?.Interstitial.Show();
    public static bool IsInterstitialReady() => AolSdk.Attached?.Interstitial.IsReady ?? false;
    public static void ShowBanner() => AolSdk.Attached?.ShowBanner();
    public static void HideBanner() => AolSdk.Attached?.HideBanner();
    public static void LoadVideo() => AolSdk.Attached?.LoadVideo();
    public static void ShowVideo() => AolSdk.Attached?.Video.Show();
    public static bool IsVideoReady() => AolSdk.Attached?.Video.IsReady ?? false;
    public static void SetVerbose(bool verbose) => AolSdk.Attached?.SetVerbose(verbose);
    public static void ChangeConsent(bool consent) => AolSdk.Attached?.ChangeConsent(consent);
}
