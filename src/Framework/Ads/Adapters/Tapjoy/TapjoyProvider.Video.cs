/*
 * Loads rewarded videos into two slots, shows one and turns the SDK's callbacks into at most one
 * outcome per show. CacheVideo fills a slot, and ShowVideoForCoin spends one and sets
 * isVideoDisplayed. EndVideo accepts the first ending that arrives, be it completion, error or the
 * timeout after a return to the game, and drops later ones because the flag is down by then.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Ads.Adapters.Tapjoy;

public sealed partial class TapjoyProvider
{
    /// <summary>A video that ends sooner than this was not really shown.</summary>
    private const float ShortestVideoSeconds = 1;

    /// <summary>The SDK does not report a video that is closed early: this long after the return to the game, it counts as cancelled.</summary>
    private const float CompletionPatience = 2;

    private const string ReturnCheck = "WaitBeforeFailVideoAfterRelaunchOfApp";

    private readonly VideoSlot first = new("video_unit");
    private readonly VideoSlot second = new("video_unit_2");
    private bool enableSecondVideoPlacement;
    private bool isVideoDisplayed;
    private bool shouldCheckForMissingEvent;
    private float videoStartTime;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    private VideoSlot? ReadySlot => !IsConnected ? null : first.IsReady ? first : second.IsReady ? second : null;

    public bool IsVideoAvailable() => ReadySlot is not null;

    /// <summary>
    /// With the first slot loaded and the second empty, this is true while the second placement is
    /// switched off and false once it is on.
    /// </summary>
    public bool AreAllPlacementCached() => first.HasContent && (second.HasContent || !enableSecondVideoPlacement);

    public void CacheVideo(string variant)
    {
        // The second slot gets its turn only while the first is ready. If the first is still
        // loading, the choice falls on the first and the IsRequesting test below drops the call.
        var slot = enableSecondVideoPlacement && first.IsReady ? second : first;
        if (!IsInitialized)
            OnVideoCachedFailEvent(Tag);
        else if (IsConnected && !slot.IsRequesting && !(slot == second && second.IsReady))
            CacheVideoAd(slot, variant);
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!IsInitialized)
            return;
        if (ReadySlot is not { } slot)
        {
            if (IsConnected)
                CacheVideoAd(first, variant);
            // No show has begun, so isVideoDisplayed is false and LoseVideo would swallow this
            // failure; it is raised directly instead.
            Defer(OnFailWhileWathchingVideo);
            return;
        }

        StopRoutines(ReturnCheck);
        (isVideoDisplayed, videoStartTime) = (true, Time.Real);
        OnFalseBackFromBackground(AdSurface.Video);
        // Only a show from the first slot starts a wait for the reward; a show from the second
        // leaves a pending wait as it is.
        waitingForVideoReward |= slot == first;
        slot.HasContent = false;
        slot.Placement?.ShowContent();
    }

    protected override void OnPause(bool paused)
    {
        // A new pause or return cancels a running countdown. After a return at 10 s, a completion
        // at 11 s stops the check through EndVideo, while silence until 12 s counts as cancelled.
        StopRoutines(ReturnCheck);
        if (!paused && shouldCheckForMissingEvent)
            After(Wait.RealSeconds(CompletionPatience), GiveUp, ReturnCheck);

        void GiveUp() => Trace("the end of the video did not arrive", () => LoseVideo(OnVideoWatchingCaneceled));
    }

    private VideoSlot? SlotOf(TapjoySdk.Placement placement) => placement == first.Placement ? first : placement == second.Placement ? second : null;

    private void CacheVideoAd(VideoSlot slot, string variant)
    {
        OnGetVideoRequestEvent(Tag, variant);
        slot.Request(sdk);
    }

    private void ListenToVideos()
    {
        sdk.VideoStarted += () => Trace("HandleVideoAdStarted", () => shouldCheckForMissingEvent = true);
        sdk.VideoError += message => Trace($"HandleVideoAdFailed {message}", () => LoseVideo(OnFailWhileWathchingVideo));
        sdk.VideoCompleted += () =>
        {
            Trace("HandleVideoAdCompleted", HandleViewClosed);
            first.Request(sdk);
        };
    }

    private void HandleViewClosed()
    {
        // The time runs from ShowVideoForCoin, not from VideoStarted: 0.6 s is a failure, exactly
        // 1 s a success.
        if (Time.Real - videoStartTime < ShortestVideoSeconds)
        {
            LoseVideo(OnFailWhileWathchingVideo);
            return;
        }
        EndVideo(() =>
        {
            sdk.GetCurrencyBalance();
            OnVideoWatchedWithSuccess(1);
        });
    }

    private void LoseVideo(Action outcome) => EndVideo(() =>
    {
        waitingForVideoReward = false;
        outcome();
    });

    private void EndVideo(Action outcome)
    {
        if (!isVideoDisplayed)
            return;
        StopRoutines(ReturnCheck);
        // The flags fall before the outcome is raised, because a listener may start the next show
        // at once, and clearing them afterwards would wipe that show's state.
        isVideoDisplayed = shouldCheckForMissingEvent = false;
        outcome();
    }

    /// <summary>One of the two video placements; each request makes a new one of its name.</summary>
    private sealed class VideoSlot(string name)
    {
        public TapjoySdk.Placement? Placement { get; private set; }

        public bool HasContent { get; set; }

        public bool IsRequesting { get; set; }

        public bool IsReady => HasContent && Placement is { IsContentReady: true };

        /// <summary>
        /// Replacing the placement also cuts off the old one: SlotOf compares references, so late
        /// callbacks of the earlier placement match no slot.
        /// </summary>
        public void Request(TapjoySdk sdk)
        {
            (HasContent, IsRequesting) = (false, true);
            Placement = sdk.CreatePlacement(name, AdFormat.Video);
            Placement.RequestContent();
        }
    }
}
