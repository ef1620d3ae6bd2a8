namespace Keltrava.Framework.Ads.Contract;

public abstract partial class ProviderBase
{
    public event AdAction? FalseBackFromBackgroundEvent;
    public event AdAction? TouchesEnableEvent;
    public event AdAction? TouchesDisableEvent;

    public event AdAction? AdFailEvent;
    public event AdAction? EndOfAdEvent;
    public event AdAction? EndOfMoreGamesEvent;

    public event AdActionString? ClickOnBannerEvent;
    public event AdAction? BannerHideEvent;
    public event AdAction? BannerIsNotShownEvent;

    public event AdActionInt? VideoWatchedWithSuccessEvent;
    public event AdAction? FailWhileWathchingVideoEvent;
    public event AdAction? VideoWatchingCaneceledEvent;

    public event AdAction? EndOfOfferWallEvent;
    public event AdAction? OfferwallDisplayEvent;
    public event AdAction? FailWhileOfferWallEvent;
    public event AdActionInt? EarnOfferWallRewardEvent;
    public event AdAction<int, string>? GetOfferWallPointsEvent;
    public event AdAction? FailToGetOfferWallPointsEvent;

    protected void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();
    protected virtual void OnTouchesEnable() => TouchesEnableEvent?.Invoke();
    protected virtual void OnTouchesDisable() => TouchesDisableEvent?.Invoke();

    protected void OnAdFail() => AdFailEvent?.Invoke();
    protected void OnEndOfAd() => EndOfAdEvent?.Invoke();
    protected void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();

    protected void OnClickOnBanner(string providerTag) => ClickOnBannerEvent?.Invoke(providerTag);
    protected void OnBannerHide() => BannerHideEvent?.Invoke();
    protected void OnBannerIsNotShown() => BannerIsNotShownEvent?.Invoke();

    protected virtual void OnVideoWatchedWithSuccess(int points) => VideoWatchedWithSuccessEvent?.Invoke(points);
    protected virtual void OnFailWhileWathchingVideo() => FailWhileWathchingVideoEvent?.Invoke();
    protected virtual void OnVideoWatchingCaneceled() => VideoWatchingCaneceledEvent?.Invoke();

    protected void OnEndOfOfferWall() => EndOfOfferWallEvent?.Invoke();
    protected void OnOfferwallDisplay() => OfferwallDisplayEvent?.Invoke();
    protected void OnFailWhileOfferWall() => FailWhileOfferWallEvent?.Invoke();
    protected void OnEarnOfferWallReward(int points) => EarnOfferWallRewardEvent?.Invoke(points);
    protected void OnGetOfferWallPoints(int points, string providerTag) => GetOfferWallPointsEvent?.Invoke(points, providerTag);
    protected void OnFailToGetOfferWallPoints() => FailToGetOfferWallPointsEvent?.Invoke();

    /// <summary>Ends the ad that is on screen, if one is, with this outcome.</summary>
    protected void EndShownAd(Action outcome)
    {
        if (!IsAdShowed)
            return;
        IsAdShowed = false;
        outcome();
    }
}
