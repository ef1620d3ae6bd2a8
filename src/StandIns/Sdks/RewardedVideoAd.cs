/*
 * Presents a simulated video under Java names and forwards its events to a listener by method
 * name. SdksModule registers Constructors with the Android bridge, and its New makes the ad.
 * Events are lost while no listener is set.
 */
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Audience Network's rewarded video on the Android side, with the member names that it has there.</summary>
public sealed class RewardedVideoAd
{
    private readonly AdUnit video = new(AudienceNetworkSdk.Name, AdFormat.Video);
    private readonly string placement;
    private AndroidObject? listener;

    private RewardedVideoAd(string placement)
    {
        this.placement = placement;
        video.Loaded += () => listener?.Call("onAdLoaded", this);
        video.LoadFailed += Fail;
        video.ShowFailed += Fail;
        video.Opened += () => listener?.Call("onLoggingImpression", this);
        video.Clicked += () => listener?.Call("onAdClicked", this);
        video.Completed += () => listener?.Call("onRewardedVideoCompleted");
        video.Completed += () => listener?.Call("onRewardServerSuccess");
        video.Closed += () => listener?.Call("onRewardedVideoClosed");
    }

    public void setAdListener(object proxy) => listener = new AndroidObject(proxy);

    public void loadAd() => video.Load(placement);

    public bool isAdLoaded() => video.IsReady;

    public bool show()
    {
        // Read before the show, which can change it. Show is called even when nothing is loaded,
        // and a failure then arrives through onError.
        var loaded = video.IsReady;
        video.Show();
        return loaded;
    }

    /// <summary>
    /// The message travels inside an object because the listener asks for it by calling
    /// getErrorMessage.
    /// </summary>
    private void Fail(string message) => listener?.Call("onError", this, new AdError(message));

    /// <summary>
    /// Nested so that it can reach the private constructor; the activity is accepted but not used.
    /// </summary>
    internal sealed class Constructors
    {
        public RewardedVideoAd New(HostActivity activity, string placement) => new(placement);
    }

    private sealed class AdError(string message)
    {
        public string getErrorMessage() => message;
    }
}
