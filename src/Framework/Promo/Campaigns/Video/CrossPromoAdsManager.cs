namespace Keltrava.Framework.Promo.Campaigns.Video;

/// <summary>The receiver that also takes the player's messages about rewarded and opening videos.</summary>
public sealed class CrossPromoAdsManager : CrossPromoInterstitialVideoAdsManager
{
    public event AdAction? CrossPromoAdsManagerVideoClickEvent;
    public event AdAction? CrossPromoAdsManagerVideoSuccessEvent;
    public event AdAction? CrossPromoAdsManagerVideoCloseEvent;
    public event AdAction? CrossPromoAdsManagerVideoFailEvent;
    public event AdAction? CrossPromoAdsManagerVideoCanceledEvent;

    [Message] public void VideoClicked() => Relay("Video Click", CrossPromoAdsManagerVideoClickEvent);
    [Message] public void VideoSuccess() => Relay("Video Success", CrossPromoAdsManagerVideoSuccessEvent);
    [Message] public void VideoClose() => Relay("Video Close", CrossPromoAdsManagerVideoCloseEvent);
    [Message] public void VideoFail() => Relay("Video Fail", CrossPromoAdsManagerVideoFailEvent);
    [Message] public void VideoCanceled() => Relay("Video Canceled", CrossPromoAdsManagerVideoCanceledEvent);
}
