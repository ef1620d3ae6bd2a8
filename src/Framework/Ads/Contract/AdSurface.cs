namespace Keltrava.Framework.Ads.Contract;

/// <summary>
/// What a provider announces when it is about to cover the game or send the player out of it. A format's announcement is taken
/// back when that format's show ends or fails; a page's only a pause takes.
/// </summary>
public enum AdSurface
{
    /// <summary>
    /// What is sure to cover the game, so that only the pause takes it: a store or web page, such as the one that a click on a banner
    /// opens, or an ad that is already up.
    /// </summary>
    Page,
    /// <summary>An interstitial or a more-games ad.</summary>
    FullScreen,
    Video,
    OfferWall,
}
