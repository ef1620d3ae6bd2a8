namespace Keltrava.Framework.Promo.Campaigns.Video;

/// <summary>Receives the video player's messages about interstitial videos on the object of its own name, and turns them into events.</summary>
public class CrossPromoInterstitialVideoAdsManager : Component
{
    public event AdAction? CrossPromoAdsManagerInterstitialVideoClickEvent;
    public event AdAction? CrossPromoAdsManagerInterstitialVideoSuccessEvent;
    public event AdAction? CrossPromoAdsManagerInterstitialVideoCloseEvent;
    public event AdAction? CrossPromoAdsManagerInterstitialVideoFailEvent;
    public event AdAction? CrossPromoAdsManagerInterstitialVideoCanceledEvent;

    [Message] public void InterstitialVideoClicked() => Relay("Interstitial Video Click", CrossPromoAdsManagerInterstitialVideoClickEvent);
    [Message] public void InterstitialVideoSuccess() => Relay("Interstitial Video Success", CrossPromoAdsManagerInterstitialVideoSuccessEvent);
    [Message] public void InterstitialVideoClose() => Relay("Interstitial Video Close", CrossPromoAdsManagerInterstitialVideoCloseEvent);
    [Message] public void InterstitialVideoFail() => Relay("Interstitial Video Fail", CrossPromoAdsManagerInterstitialVideoFailEvent);
    [Message] public void InterstitialVideoCanceled() => Relay("Interstitial Video Canceled", CrossPromoAdsManagerInterstitialVideoCanceledEvent);

    protected static void Relay(string what, AdAction? handlers)
    {
        PMLogger.Log($"CrossPromoAdsManager : CrossPromoAds {what}");
        handlers?.Invoke();
    }
}
