namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>The kinds of ad that the simulated network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Banner,
    Video,
    OfferWall,
}
