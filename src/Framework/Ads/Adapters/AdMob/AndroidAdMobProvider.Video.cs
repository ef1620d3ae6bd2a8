/*
 * Loads and shows AdMob's rewarded video, for this adapter's own unit or for one that DFPProvider
 * passes in. Loaded raises isVideoCached, and ShowVideoForCoin spends it and clears hasReward
 * before the show. Completed only notes the reward; the result goes out when the ad closes, or as
 * a failure when the show fails.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.AdMob;

public sealed partial class AndroidAdMobProvider
{
    private bool isVideoCached;
    private bool hasReward;

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    public bool IsVideoAvailable() => IsInitialized && isVideoCached;

    public void CacheVideo(string variant)
    {
        if (IsInitialized)
            CacheVideoDFP(variant, rewardedId);
    }

    public void CacheVideoDFP(string variant, string unit)
    {
        if (!isVideoCached)
            sdk.Rewarded.Load(unit);
    }

    public void ShowVideoForCoin(string variant)
    {
        if (!isVideoCached)
            return;
        isVideoCached = hasReward = false;
        OnFalseBackFromBackground(AdSurface.Video);
        sdk.Rewarded.Show();
    }

    private void ListenToVideo()
    {
        sdk.Rewarded.Loaded += () =>
        {
            PMLogger.Log("AndroidAdMobProvider :: rewardBasedAdReceivedEvent");
            isVideoCached = true;
        };
        sdk.Rewarded.LoadFailed += LoseVideo;
        // A failed show drops the video as a failed load does, but also owes the player an
        // outcome.
        sdk.Rewarded.ShowFailed += message =>
        {
            LoseVideo(message);
            Defer(OnFailWhileWathchingVideo);
        };
        sdk.Rewarded.Completed += () =>
        {
            PMLogger.Log($"AndroidAdMobProvider :: rewardBasedAdRewardedUserEvent :: {AdMobSdk.RewardType}, {AdMobSdk.RewardAmount}");
            hasReward = true;
        };
        sdk.Rewarded.Closed += () =>
        {
            PMLogger.Log("ADMOB::rewardBasedAdDidClosedEvent");
            // The choice is made here and only the call is deferred, so a later show that clears
            // hasReward cannot change it.
            Defer(hasReward ? () => OnVideoWatchedWithSuccess(1) : OnVideoWatchingCaneceled);
        };
    }

    private void LoseVideo(string message)
    {
        PMLogger.Log($"AndroidAdMobProvider :: rewardBasedAdFailedEvent :: {message}");
        isVideoCached = false;
    }
}
