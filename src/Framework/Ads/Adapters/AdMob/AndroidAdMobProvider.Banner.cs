using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Ads.Adapters.AdMob;

public sealed partial class AndroidAdMobProvider
{
    public bool ShowBanner(BannerPosition bannerPosition) => IsInitialized && ShowBanner(bannerPosition, bannerId);

    public bool ShowBanner(BannerPosition bannerPosition, string unit)
    {
        PMLogger.Log("[PM] [AdMob] SHOW AdMob Banner");
        sdk.Banner.Load(unit, bannerPosition.ToAnchor());
        return IsBannerShowed = true;
    }

    public bool HideBanner()
    {
        PMLogger.Log("[PM] [AdMob] HIDE AdMob Banner");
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
        sdk.Banner.Clicked += OnFalseBackFromBackground;
        sdk.Banner.Loaded += () =>
        {
            PMLogger.Log("AndroidAdMobProvider BannerWasShow");
            if (IsBannerShowed)
                return;
            PMLogger.Log("AndroidAdMobProvider :: BannerWasShow :: DESTROY :: True False");
            sdk.Banner.Remove();
        };
        sdk.Banner.LoadFailed += _ =>
        {
            PMLogger.Log("AndroidAdMobProvider ShowBannerFail");
            IsBannerShowed = false;
            OnBannerNotShown();
        };
    }
}
