/*
 * Turns text messages from a native binding into the provider's video events. They all pass
 * through Hear, which logs them and raises an event only for the provider's own placement;
 * UADidFinnish also reads an outcome from its message. No video is ever offered as available, and
 * a request to show one fails through Defer unless one is showing.
 */
using System.Runtime.CompilerServices;
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.Orrin;

/// <summary>Orrin Ads through the framework's own native binding, whose notices arrive as messages.</summary>
public sealed class PMUAProvider : OrrinProviderBase, IVideoAds
{
    private const int Failed = 0, Skipped = 1, Watched = 2;

    public PMVideoAvailability Availability => PMVideoAvailability.instant;

    public bool IsVideoAvailable() => false;

    public void ShowVideoForCoin(string variant)
    {
        if (!IsVideoShowing)
            Defer(OnFailWhileWathchingVideo);
    }

    [Message] public void UAReady(string placement) => Hear(placement, OnVideoCachedSuccessfulEvent);
    [Message] public void UADidStart(string placement) => Hear(placement, OnVideoDisplayEvent);
    [Message] public void UADidClick(string placement) => Hear(placement, OnVideoClickEvent);
    [Message] public void UADidError(string message) => Hear(message);
    [Message] public void UAPlacementStateChanged(string message) => Hear(message);

    /// <param name="message">The placement, "_^_" and a state.</param>
    [Message]
    public void UADidFinnish(string message)
    {
        // Only logs: the message carries a state after the placement, so Hear's exact comparison
        // would not suit it, and the next check compares the beginning instead.
        Hear(message);
        if (!IsVideoShowing || !message.StartsWith(VideoPlacement, StringComparison.Ordinal))
            return;
        // Cleared before the outcome is raised, so a repeated message is ignored and a listener
        // may ask for another video.
        IsVideoShowing = false;
        // With the placement "videoUnit", "videoUnit_^_2" gives 2, a watched video worth one
        // point. A state that AsInt turns into null counts as Failed.
        var state = message.Split("_^_").ElementAtOrDefault(1).AsInt() ?? Failed;
        if (state == Watched)
            OnVideoWatchedWithSuccess(1);
        else if (state == Skipped)
            OnVideoWatchingCaneceled();
        else if (state == Failed)
            OnFailWhileWathchingVideo();
    }

    protected override void SetUp(string[] ids)
    {
        base.SetUp(ids);
        PMLogger.Log("OrrinAds end init");
    }

    private void Hear(string argument, Action<string>? report = null, [CallerMemberName] string notice = "")
    {
        PMLogger.Log($"PMUAProvider :: {notice} :: {argument}");
        if (argument == VideoPlacement)
            report?.Invoke(Tag);
    }
}
