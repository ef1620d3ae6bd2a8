namespace Keltrava.Framework.Ads.Contract;

/// <summary>A wall of offers on which the player earns points.</summary>
public interface IOfferWallProvider
{
    event AdAction? EndOfOfferWallEvent;
    event AdAction? OfferwallDisplayEvent;
    event AdAction? FailWhileOfferWallEvent;
    event AdActionInt? EarnOfferWallRewardEvent;

    /// <summary>The answer to <see cref="GetOfferWallPoints"/>: the points, then the provider's tag.</summary>
    event AdAction<int, string>? GetOfferWallPointsEvent;

    event AdAction? FailToGetOfferWallPointsEvent;

    void ShowOfferWall();

    void GetOfferWallPoints();
}
