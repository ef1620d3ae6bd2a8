/*
 * Bridges calls and callbacks between the framework and the Android rewarded video object.
 * CacheVideo builds an ad on the UI thread and starts its load; the listener then logs each
 * callback, updates the loading flag and forwards a message by name to FANProvider. The ad and the
 * flag live in one shared Bridged state, which both directions use.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Ads.Adapters.AudienceNetwork;

/// <summary>Drives Audience Network's rewarded video on the Android side, and relays its listener to <see cref="FANProvider"/>.</summary>
public static class PMFANBinding
{
    private static Bridged State => Application.State<Bridged>();

    /// <summary>Does nothing while a load is under way, whatever its placement.</summary>
    public static void CacheVideo(string placement) => _FANCacheVideo(placement);

    public static bool IsVideoReady() => _FANIsVideoReady();

    public static void ShowVideo() => _FANShowVideo();

    private static void _FANCacheVideo(string placement)
    {
        if (State.IsVideoCaching)
            return;
        // Raised before the work is handed to the UI thread, so a second call is turned away even
        // if the first has not run yet. It also keeps IsVideoReady false while State.Ad may still
        // be the previous ad.
        State.IsVideoCaching = true;
        OnUiThread(() =>
        {
            var ad = State.Ad = AndroidBridge.New("com.facebook.ads.RewardedVideoAd", AndroidBridge.CurrentActivity, placement);
            ad.Call("setAdListener", new RewardedVideoAdBridgeListenerProxy());
            ad.Call("loadAd");
        });
    }

    private static bool _FANIsVideoReady() => State is { Ad: { } ad, IsVideoCaching: false } && ad.Call<bool>("isAdLoaded");

    private static void _FANShowVideo()
    {
        // The pattern captures the ad now, so a load that replaces State.Ad later does not change
        // which ad is shown.
        if (State.Ad is { } ad)
            OnUiThread(() => ad.Call("show"));
    }

    private static void OnUiThread(Action runnable) => AndroidBridge.CurrentActivity.Call("runOnUiThread", runnable);

    /// <summary>Implements "com.facebook.ads.S2SRewardedVideoAdListener"; the Android side calls its methods by name.</summary>
    public sealed class RewardedVideoAdBridgeListenerProxy
    {
        public void onError(object ad, object error) => Relay($"error: {new AndroidObject(error).Call<string>("getErrorMessage")}", "VideoDidFail");
        public void onAdLoaded(object ad) => Relay(nameof(onAdLoaded), "VideoDidLoad");
        public void onAdClicked(object ad) => Relay(nameof(onAdClicked), "VideoDidClick", endsLoad: false);
        public void onLoggingImpression(object ad) => Relay(nameof(onLoggingImpression), "VideoWillLogImpression", endsLoad: false);
        public void onRewardedVideoCompleted() => Relay(nameof(onRewardedVideoCompleted), "VideoDidComplete");
        public void onRewardedVideoClosed() => Relay(nameof(onRewardedVideoClosed), "VideoDidClose");
        public void onRewardServerFailed() => Relay(nameof(onRewardServerFailed), null);
        public void onRewardServerSuccess() => Relay(nameof(onRewardServerSuccess), null);

        /// <summary>
        /// The message must match the name of a method on FANProvider; null means log only. Clicks
        /// and impressions pass endsLoad false, which leaves the loading flag as it is.
        /// </summary>
        private static void Relay(string line, string? message, bool endsLoad = true)
        {
            Log.Info($"FAN {line}");
            // ANDing with false lowers the flag, and this is done before the message goes out, so
            // its receiver can already ask for the next load.
            State.IsVideoCaching &= !endsLoad;
            if (message is not null)
                AndroidBridge.SendMessage(nameof(FANProvider), message);
        }
    }

    private sealed class Bridged
    {
        public AndroidObject? Ad;
        public bool IsVideoCaching;
    }
}
