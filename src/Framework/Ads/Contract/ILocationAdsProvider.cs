namespace Keltrava.Framework.Ads.Contract;

/// <summary>Full-screen ads for a sequence entry that names a location.</summary>
public interface ILocationAdsProvider
{
    bool ShowAdWithLocation(string location);

    bool ShowMoreGamesWithLocation(string location);
}
