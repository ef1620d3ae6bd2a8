/*
 * Forwards static calls to the attached AOL plug-in, if there is one. Each public method passes to
 * a private twin, which reads AolSdk.Attached afresh, so nothing about the plug-in is stored here.
 */
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.Aol;

/// <summary>The entry points of the AOL plug-in. Without the plug-in they do nothing, and nothing is ever ready.</summary>
public static class PMAolBinding
{
    /// <summary>
    /// A caller that waits for a message must check this, since a request without the plug-in is
    /// dropped silently. AOLProvider does so for the banner and then answers itself.
    /// </summary>
    public static bool HasPlugin => AolSdk.Attached is not null;

    public static void Initialize(string urlString, string interstitialId, string bannerId, string videoId, bool consent) =>
        _Initialize(urlString, interstitialId, bannerId, videoId, consent);

    public static void LoadInterstitial() => _LoadInterstitial();
    public static void ShowInterstitial() => _ShowInterstitial();
    /// <summary>
    /// Asks the plug-in at each call, so the answer may change between a check and a show.
    /// </summary>
    public static bool IsInterstitialReady() => _IsInterstitialReady();
    public static void ShowBanner() => _ShowBanner();
    public static void HideBanner() => _HideBanner();
    public static void LoadVideo() => _LoadVideo();
    public static void ShowVideo() => _ShowVideo();
    public static bool IsVideoReady() => _IsVideoReady();
    public static void SetVerbose(bool verbose) => _SetVerboseLogin(verbose);
    public static void ChangeConsent(bool consent) => _ChangeConsent(consent);

    // The plug-in's native side.
    private static void _Initialize(string urlString, string interstitialId, string bannerId, string videoId, bool consent) =>
        AolSdk.Attached?.Initialize(urlString, interstitialId, bannerId, videoId, consent);

    private static void _LoadInterstitial() => AolSdk.Attached?.LoadInterstitial();
    private static void _ShowInterstitial() => AolSdk.Attached?.Interstitial.Show();
    /// <summary>
    /// Without the plug-in the null-conditional chain yields null, which becomes false; callers
    /// then take their not-ready path.
    /// </summary>
    private static bool _IsInterstitialReady() => AolSdk.Attached?.Interstitial.IsReady ?? false;
    private static void _ShowBanner() => AolSdk.Attached?.ShowBanner();
    private static void _HideBanner() => AolSdk.Attached?.HideBanner();
    private static void _LoadVideo() => AolSdk.Attached?.LoadVideo();
    private static void _ShowVideo() => AolSdk.Attached?.Video.Show();
    private static bool _IsVideoReady() => AolSdk.Attached?.Video.IsReady ?? false;
    private static void _SetVerboseLogin(bool verbose) => AolSdk.Attached?.SetVerbose(verbose);
    private static void _ChangeConsent(bool consent) => AolSdk.Attached?.ChangeConsent(consent);
}
