/*
 * Turns the end of each simulated show into one message for a named receiver. The constructor
 * binds each of the two units to its receiver and message prefix; ShowVideo then only picks a unit
 * and starts it, and the unit's events do the rest.
 */
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>The plug-in that streams the publisher's own videos. It needs no fill, and sends one message for each show, when that is over.</summary>
public sealed class StreamPlayerSdk : SdkFace
{
    private const string Name = "CrossPromo";

    private readonly AdUnit interstitial = new(Name, AdFormat.Interstitial);
    private readonly AdUnit video = new(Name, AdFormat.Video);

    public StreamPlayerSdk() : base(Name)
    {
        Report(interstitial, "CrossPromoInterstitialVideoAdsManager", "InterstitialVideo");
        Report(video, "CrossPromoAdsManager", "Video");
    }

    public static StreamPlayerSdk? Attached => IfAttached<StreamPlayerSdk>(Name);

    public void LoadStream(string url, string duration, string exitTime, string loop, string type) => Note((url, duration, exitTime, loop, type));

    /// <summary>
    /// Any type but the exact "interstitial", null included, plays the video unit.
    /// </summary>
    public void ShowVideo(string type) => (type == "interstitial" ? interstitial : video).Stream();

    private static void Report(AdUnit unit, string receiver, string prefix)
    {
        unit.ShowFailed += _ => Send("Fail");
        // A click outranks a completed view: a video both watched to the end and clicked sends
        // "VideoClicked", not "VideoSuccess".
        unit.Closed += () => Send(unit.WasClicked ? "Clicked" : unit.WasCompleted ? "Success" : "Canceled");

        void Send(string outcome) => AndroidBridge.SendMessage(receiver, prefix + outcome);
    }
}
