/*
 * Translates the events of an interstitial, a rewarded video and a banner into single words, sent
 * to the object that SetListener named. The constructor does the wiring, so SetListener must be
 * called before the first load for its outcome to reach the listener. Some words are shared
 * between ads, and FailShow uses hasBanner to make up for that.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>AppLovin, which reports everything as one word in one message. A video that is closed early is reported as a failure.</summary>
public sealed class AppLovinSdk : SdkFace
{
    public const int Center = -10000, Left = -20000, Right = -30000, Top = -40000, Bottom = -50000;

    private const string Name = "AppLovin";

    private readonly BannerUnit banner = new(Name);
    private string listener = "";
    /// <summary>
    /// True from the request for a banner until HideBanner, whether or not the banner has loaded.
    /// </summary>
    private bool hasBanner;

    public AppLovinSdk() : base(Name)
    {
        Interstitial.Loaded += () => Send("LOADEDINTER");
        Interstitial.LoadFailed += _ => Send("LOADINTERFAILED");
        Interstitial.ShowFailed += _ => FailShow();
        Interstitial.Opened += () => Send("DISPLAYEDINTER");
        Interstitial.Clicked += () => Send("CLICKED");
        Interstitial.Closed += () => Send("HIDDENINTER");
        Rewarded.Loaded += () => Send("LOADEDREWARDED");
        Rewarded.LoadFailed += _ => Send("LOADREWARDEDFAILED");
        Rewarded.ShowFailed += _ => FailShow();
        Rewarded.Opened += () => Send("VIDEOBEGAN");
        // The outcome is known only at closing: a video watched to its end sends "VIDEOSTOPPED",
        // any other goes the way of a failed show.
        Rewarded.Closed += () =>
        {
            if (Rewarded.WasCompleted)
                Send("VIDEOSTOPPED");
            else
                FailShow();
        };
        banner.Loaded += () => Send("LOADEDBANNER");
        banner.LoadFailed += _ => Send("LOADFAILED");
        banner.Clicked += () => Send("CLICKED");
    }

    public AdUnit Interstitial { get; } = new(Name, AdFormat.Interstitial);

    public AdUnit Rewarded { get; } = new(Name, AdFormat.Video);

    public void SetSdkKey(string key) => Note(key);

    public void InitializeSdk() => Note();

    public void SetVerboseLogging(string on) => Note(on);

    public void SetListener(string objectName) => listener = objectName;

    public void ShowBanner(int horizontal, int vertical)
    {
        hasBanner = true;
        var column = horizontal switch { Left => 0, Right => 2, _ => 1 };
        // Relies on the anchors of a row being declared as left, center, right: Right with Top
        // gives TopLeft + 2, the top right. Any vertical value but Top means the bottom, and any
        // unknown horizontal one the center.
        banner.Load(anchor: (vertical == Top ? BannerAnchor.TopLeft : BannerAnchor.BottomLeft) + column);
    }

    public void HideBanner()
    {
        hasBanner = false;
        banner.Remove();
    }

    /// <summary>The word does not say what failed, and is first taken for the banner's: a banner goes down with the show.</summary>
    private void FailShow()
    {
        if (hasBanner)
            Send("LOADFAILED");
        Send("LOADFAILED");
    }

    private void Send(string word) => Messages.Send(listener, "onAppLovinEventReceived", word);
}
