namespace Keltrava.Framework.Ads.Contract;

/// <summary>The steps of an interstitial's road, each with the provider's tag; a request also carries the variant.</summary>
public interface IInterstitialTracking
{
    event AdActionDoubleString? GetInterstitialRequestEvent;
    event AdActionString? InterstitialCachedSuccessfulEvent;
    event AdActionString? InterstitialCachedFailEvent;
    event AdActionString? InterstitialClickedEvent;
    event AdActionString? InterstitialDisplayEvent;
}
