/*
 * Pairs each video identifier with the event type that stands for its reward, so that listeners on
 * the partner's bus can tell by type which kind of video was watched. Failures share a single
 * event type, whatever the identifier.
 */
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>The identifiers under which the game asks the partner for rewarded videos.</summary>
public static class Rewards
{
    public const string Offer = "10001";
    public const string Video = "10002";
    public const string Spare = "10003";
    public const string WorldLevels = "10004";
    public const string AllWorlds = "10005";

    /// <summary>
    /// An identifier added above also needs a mapping here, or no event type is tied to it.
    /// </summary>
    public static void Register()
    {
        var ads = PartnerPackage.Ads;
        ads.MapReward<RewardArgs>(Offer);
        ads.MapReward<RewardArgs2>(Video);
        ads.MapReward<RewardArgs3>(Spare);
        ads.MapReward<AdUnLockAllLevels>(WorldLevels);
        ads.MapReward<AdUnLockAllScenes>(AllWorlds);
        ads.MapFailure<VideoFailedArgs>();
    }
}
