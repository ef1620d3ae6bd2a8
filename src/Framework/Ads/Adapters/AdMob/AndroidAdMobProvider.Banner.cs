using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.AdMob;

// IsBannerShowed says that a banner is wanted; the SDK's one banner may still be on its way.
public sealed partial class AndroidAdMobProvider
{
    /// <summary>The SDK has reported the wanted banner on screen.</summary>
    private bool isBannerViewShowed;

    /// <summary>A hide came while the wanted banner was loading: it is destroyed when it arrives.</summary>
    private bool shouldHideBanner;

    public bool ShowBanner(BannerPosition bannerPosition) => IsInitialized && ShowBanner(bannerPosition, bannerId);

    public bool ShowBanner(BannerPosition bannerPosition, string unit)
    {
        PMLogger.Log("[PM] [AdMob] SHOW AdMob Banner");
        shouldHideBanner = false;
        IsBannerShowed = true;
        sdk.Banner.Load(unit, bannerPosition.ToAnchor());
        return true;
    }

    public bool HideBanner()
    {
        PMLogger.Log("[PM] [AdMob] HIDE AdMob Banner");
        if (IsBannerShowed && !isBannerViewShowed)
            shouldHideBanner = true;
        else
            isBannerViewShowed = shouldHideBanner = false;
        IsBannerShowed = false;
        sdk.Banner.Remove();
        Defer(() =>
        {
            PMLogger.Log("AndroidAdMobProvider OnBannerHide");
            OnBannerHide();
        });
        return true;
    }

    private void ListenToBanner()
    {
        // The banner's page takes the player out of the game.
        sdk.Banner.Clicked += () => OnFalseBackFromBackground(AdSurface.Page);
        sdk.Banner.Loaded += () =>
        {
            PMLogger.Log("AndroidAdMobProvider BannerWasShow");
            if (IsBannerShowed && !shouldHideBanner)
            {
                isBannerViewShowed = true;
                return;
            }
            PMLogger.Log($"AndroidAdMobProvider :: BannerWasShow :: DESTROY :: {shouldHideBanner} {IsBannerShowed}");
            shouldHideBanner = isBannerViewShowed = false;
            sdk.Banner.Remove();
        };
        sdk.Banner.LoadFailed += _ =>
        {
            PMLogger.Log("AndroidAdMobProvider ShowBannerFail");
            IsBannerShowed = isBannerViewShowed = shouldHideBanner = false;
            OnBannerIsNotShown();
        };
    }
}
