namespace Keltrava.Framework.Ads.Contract;

public abstract partial class ProviderBase
{
    public event AdAction? FalseBackFromBackgroundEvent;

    /// <summary>Raised with each <see cref="FalseBackFromBackgroundEvent"/>, just before it, with what covers the game.</summary>
    public event AdAction<AdSurface>? LeavingAnnouncedEvent;

    /// <summary>
    /// Raised just before each outcome that ends a show of a format, seen or not, with that format. Its listeners have settled
    /// the show before any listener of the outcome can ask for the next.
    /// </summary>
    public event AdAction<AdSurface>? ShowEndedEvent;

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

    /// <summary>
    /// Announces a surface that is opening, or about to, which covers the game or takes the player out of it, so that coming back is
    /// no return from the background.
    /// </summary>
    protected void OnFalseBackFromBackground(AdSurface surface)
    {
        LeavingAnnouncedEvent?.Invoke(surface);
        FalseBackFromBackgroundEvent?.Invoke();
    }

    protected virtual void OnTouchesEnable() => TouchesEnableEvent?.Invoke();
    protected virtual void OnTouchesDisable() => TouchesDisableEvent?.Invoke();

    protected void OnAdFail() => Ends(AdSurface.FullScreen, AdFailEvent);
    protected void OnEndOfAd() => Ends(AdSurface.FullScreen, EndOfAdEvent);
    protected void OnEndOfMoreGames() => Ends(AdSurface.FullScreen, EndOfMoreGamesEvent);

    protected void OnClickOnBanner(string providerTag) => ClickOnBannerEvent?.Invoke(providerTag);
    protected void OnBannerHide() => BannerHideEvent?.Invoke();
    protected void OnBannerIsNotShown() => BannerIsNotShownEvent?.Invoke();

    protected virtual void OnVideoWatchedWithSuccess(int points) => Ends(AdSurface.Video, () => VideoWatchedWithSuccessEvent?.Invoke(points));

    protected virtual void OnFailWhileWathchingVideo() => Ends(AdSurface.Video, FailWhileWathchingVideoEvent);
    protected virtual void OnVideoWatchingCaneceled() => Ends(AdSurface.Video, VideoWatchingCaneceledEvent);

    protected void OnEndOfOfferWall() => Ends(AdSurface.OfferWall, EndOfOfferWallEvent);
    protected void OnOfferwallDisplay() => OfferwallDisplayEvent?.Invoke();
    protected void OnFailWhileOfferWall() => Ends(AdSurface.OfferWall, FailWhileOfferWallEvent);
    protected void OnEarnOfferWallReward(int points) => EarnOfferWallRewardEvent?.Invoke(points);
    protected void OnGetOfferWallPoints(int points, string providerTag) => GetOfferWallPointsEvent?.Invoke(points, providerTag);
    protected void OnFailToGetOfferWallPoints() => FailToGetOfferWallPointsEvent?.Invoke();

    /// <summary>
    /// The show is settled before its outcome is heard: a listener of the outcome may ask the same provider for the next show at
    /// once, and an end settled after it would take that show's announcement.
    /// </summary>
    private void Ends(AdSurface format, AdAction? outcome)
    {
        ShowEndedEvent?.Invoke(format);
        outcome?.Invoke();
    }

    /// <summary>Ends the ad that is on screen, if one is, with this outcome.</summary>
    protected void EndShownAd(Action outcome)
    {
        if (!IsAdShowed)
            return;
        IsAdShowed = false;
        outcome();
    }
}
