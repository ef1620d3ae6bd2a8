namespace Keltrava.Framework.Ads.Contract;

/// <summary>Banners for a sequence entry that names a location.</summary>
public interface ILocationBannersProvider
{
    bool ShowBannerWithLocation(string location, BannerPosition bannerPosition);
}
