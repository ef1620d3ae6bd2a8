/*
 * Turns the events of three simulated ad units into named messages. The constructor wires the
 * units once; Initialize stores the placements, which the later loads read, so it has to come
 * first. Interstitial and video share the wiring in Report, while the banner has messages of its
 * own.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>The AOL plug-in, which answers by messages to "AOLManager". A video that is closed early is reported as a failed show.</summary>
public sealed class AolSdk : SdkFace
{
    /// <summary>
    /// A constant, because the property initializers below run before the base constructor and
    /// cannot read an instance member.
    /// </summary>
    private const string Name = "AOL";

    private (string Interstitial, string Banner, string Video) placements = ("", "", "");

    public AolSdk() : base(Name)
    {
        Report(Interstitial, "Interstitial");
        Report(Video, "Video");
        Banner.Loaded += () => Send("InlineAdRequestDidSucceed");
        Banner.LoadFailed += error => Send("InlineAdrequestDidFailWithError", error);
        Banner.Clicked += () => Send("InlineAdTapped");
    }

    public static AolSdk? Attached => IfAttached<AolSdk>(Name);

    public AdUnit Interstitial { get; } = new(Name, AdFormat.Interstitial);

    public AdUnit Video { get; } = new(Name, AdFormat.Video);

    private BannerUnit Banner { get; } = new(Name);

    public void Initialize(string site, string interstitialId, string bannerId, string videoId, bool consent)
    {
        Note((site, consent));
        placements = (interstitialId, bannerId, videoId);
    }

    public void LoadInterstitial() => Interstitial.Load(placements.Interstitial);

    public void LoadVideo() => Video.Load(placements.Video);

    public void ShowBanner() => Banner.Load(placements.Banner, BannerAnchor.BottomCenter);

    public void HideBanner()
    {
        Banner.Remove();
        // The closing of the banner is announced from here, since no handler is attached to the
        // banner for it.
        Later(() => Send("InlineAdClosed"));
    }

    public void SetVerbose(bool verbose) => Note(verbose);

    public void ChangeConsent(bool consent) => Note(consent);

    private static void Send(string message, string argument = "") => Messages.Send("AOLManager", message, argument);

    /// <summary>
    /// The kind becomes the start of each message, so "Video" gives "VideoAdLoadDidSucceed".
    /// Handlers run in the order in which they are added, which keeps each "Will" message ahead of
    /// its "Did" message.
    /// </summary>
    private static void Report(AdUnit unit, string kind)
    {
        unit.Loaded += () => Send($"{kind}AdLoadDidSucceed");
        unit.LoadFailed += error => Send($"{kind}AdLoadDidFail", error);
        unit.ShowFailed += error => Send($"{kind}AdShowDidFail", error);
        unit.Opened += () => Send($"{kind}AdWillDisplay");
        unit.Opened += () => Send($"{kind}AdDidDisplay");
        unit.Clicked += () => Send($"{kind}AdTapped");
        unit.Clicked += () => Send($"{kind}AdWillLeaveApplication");
        unit.Closed += () => Send($"{kind}AdWillDismiss");
        // WasCompleted is read at closing time. A video left early sends "VideoAdWillDismiss" and
        // then "VideoAdShowDidFail"; an interstitial ends with "InterstitialAdDidDismiss" whatever
        // the flag says.
        unit.Closed += () => Send(unit is { Format: AdFormat.Video, WasCompleted: false } ? "VideoAdShowDidFail" : $"{kind}AdDidDismiss");
    }
}
