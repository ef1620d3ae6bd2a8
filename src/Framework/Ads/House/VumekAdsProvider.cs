/*
 * Passes ad requests to the VumekBanner unit found or created in SetUp, which has to run before
 * any show or hide. Full-screen ads end through the unit's EndOfFullscreenAdEvent, raised when a
 * tap hits the close button or the picture, while banners end at once in HideBanner.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.House;

/// <summary>The partner brand's own ad unit as a provider. Its ads are always ready.</summary>
public sealed class VumekAdsProvider : ProviderBase, IAdsProvider, IBannerProvider
{
    private VumekBanner unit = null!;

    public VumekBanner.InterestitialProvider ProviderName { get; set; } = VumekBanner.InterestitialProvider.VX;

    public bool ShowAd(string variant)
    {
        unit.interestitialProvider = ProviderName;
        unit.ShowFullScreen();
        unit.interestitialProvider = VumekBanner.InterestitialProvider.whatever;
        return IsAdShowed = true;
    }

    public override bool ShowMoreGames(string variant)
    {
        unit.ShowFullScreen();
        return true;
    }

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        var place = unit.SmallBannerPlace(landscape: PluginManager.GetLocalParameter("isLandscape") == "true");
        // Positions from up_left onward in the enum sit at the top edge; the others keep the
        // unit's usual top, such as 350 on a landscape tablet.
        unit.ShowSmallBannerWithSpecificPosition(place.X, bannerPosition >= BannerPosition.up_left ? 0 : place.Y, place.Width, place.Height);
        return true;
    }

    public bool HideBanner()
    {
        unit.HideSmallBanner();
        // The unit has no event for a hidden banner, so it is raised here, before HideBanner
        // returns.
        OnBannerHide();
        return true;
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start Vumek Ads Initialization");
        unit = VumekBanner.Instance ?? Resources.Create(VumekBannerTemplate.Path, Object).Require<VumekBanner>();
        unit.EndOfFullscreenAdEvent += () =>
        {
            PMLogger.Log("Vumek Banners end of fullscreen");
            OnEndOfAd();
        };
        PMLogger.Log("Finish Vumek Ads Initialization");
    }
}
