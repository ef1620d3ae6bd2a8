namespace Keltrava.Framework.Ads.Contract;

/// <summary>What a provider announces when it is about to cover the game or send the player out of it.</summary>
public enum AdSurface
{
    /// <summary>
    /// What is sure to cover the game: a store or web page, such as the one that a click on a banner opens, or an ad that is
    /// already up. Only a pause takes its announcement.
    /// </summary>
    Page,

    /// <summary>An interstitial or a more-games ad, taken back by an ad's end or failure or the end of more games.</summary>
    FullScreen,

    /// <summary>Taken back by a video's reward, cancel or failure.</summary>
    Video,

    /// <summary>Taken back by the wall's end or failure.</summary>
    OfferWall,
}
