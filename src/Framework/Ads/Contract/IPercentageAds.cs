namespace Keltrava.Framework.Ads.Contract;

/// <summary>Shows for a sequence entry that carries a percentage, given from 0 to 1.</summary>
public interface IPercentageAds
{
    bool ShowPercentageBanner(float percentage, BannerPosition bannerPosition);

    bool ShowPercentageAd(float percentage);

    bool ShowPercentageMoreGames(float percentage);
}
