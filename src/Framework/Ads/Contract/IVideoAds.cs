namespace Keltrava.Framework.Ads.Contract;

/// <summary>Rewarded videos. A show ends in exactly one of the three events, which may come from inside the call.</summary>
public interface IVideoAds
{
    event AdActionInt? VideoWatchedWithSuccessEvent;
    event AdAction? FailWhileWathchingVideoEvent;
    event AdAction? VideoWatchingCaneceledEvent;

    PMVideoAvailability Availability { get; }

    bool IsVideoAvailable();

    void CacheVideo(string variant);

    /// <summary>To be called only after <see cref="IsVideoAvailable"/> has answered true.</summary>
    void ShowVideoForCoin(string variant);

    bool IsVideoEnable { get; set; }
}
