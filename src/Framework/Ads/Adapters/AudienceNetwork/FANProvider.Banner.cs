using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Ads.Adapters.AudienceNetwork;

public sealed partial class FANProvider
{
    /// <summary>After this long a banner is given up, so that the rotation moves on.</summary>
    private const float BannerSeconds = 30;

    private const float LargestPhoneInches = 6.5f;

    private BannerUnit? bannerAd;
    private bool tryShowBanner;

    /// <summary>A hide came while the banner was loading.</summary>
    private bool bannerShouldBeDestroyed;

    private float bannerDelay = DefaultRefusalSeconds;
    private float? lastNoFillBanner;

    public bool ShowBanner(BannerPosition bannerPosition)
    {
        if (Time.Real - lastNoFillBanner < bannerDelay || placements is null || IsBannerShowed)
            return false;
        if (tryShowBanner)
            return true;

        tryShowBanner = true;
        var banner = bannerAd = sdk.CreateBanner(Screen.Size.Length() / Screen.Dpi > LargestPhoneInches ? BannerUnit.Large : BannerUnit.Small);
        banner.Loaded += () => OnBannerLoaded(banner, bannerPosition);
        banner.LoadFailed += error =>
        {
            Trace($"Ad view failed to load with error: {error}");
            lastNoFillBanner = Time.Real;
            DisposeBanner(OnBannerNotShown);
        };
        banner.Opened += () => Trace("Ad view logged impression.");
        banner.Clicked += () =>
        {
            Trace("Ad view clicked.");
            OnFalseBackFromBackground();
            OnClickOnBanner(Tag);
        };
        banner.Load(placements.Value.Banner);
        return true;
    }

    public bool HideBanner()
    {
        bannerShouldBeDestroyed = tryShowBanner;
        if (!IsBannerShowed)
            return false;
        DisposeBanner(OnBannerHide);
        return true;
    }

    private void OnBannerLoaded(BannerUnit banner, BannerPosition position)
    {
        Trace("Ad view loaded.");
        if (bannerShouldBeDestroyed)
        {
            DisposeBanner(OnBannerHide);
            return;
        }
        (tryShowBanner, IsBannerShowed) = (false, true);
        banner.Show(position.ToEdge());
        After(Wait.RealSeconds(BannerSeconds), () => DisposeBanner(OnBannerNotShown), nameof(BannerSeconds));
    }

    private void DisposeBanner(Action outcome)
    {
        StopRoutines(nameof(BannerSeconds));
        bannerAd?.Remove();
        tryShowBanner = bannerShouldBeDestroyed = IsBannerShowed = false;
        Defer(outcome);
    }
}
