namespace Keltrava.Framework.Ads.Contract;

/// <summary>Banners. An accepted request may still fail, after the call has returned.</summary>
public interface IBannerProvider
{
    event AdActionString? ClickOnBannerEvent;
    event AdAction? BannerHideEvent;
    event AdAction? BannerIsNotShownEvent;

    bool IsBannerShowed { get; }

    bool ShowBanner(BannerPosition bannerPosition);

    bool HideBanner();

    bool IsBannerEnable { get; set; }
}
