using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Ads.Adapters.AudienceNetwork;

public sealed partial class FANProvider
{
    /// <summary>This long after a load or an impression, a banner that is still up is given up, so that the rotation moves on.</summary>
    private const float BannerSeconds = 30;

    private const float LargestPhoneInches = 6.5f;

    private BannerUnit? bannerAd;
    private bool tryShowBanner;

    /// <summary>The present view has loaded or logged an impression, and counts as shown.</summary>
    private bool bannerDidActualyShoved;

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
            lastNoFillBanner = Time.Real;
            if (!tryShowBanner)
                return;
            banner.Remove();

            // A hide that waited for this banner would otherwise destroy the next one on its arrival.
            tryShowBanner = bannerShouldBeDestroyed = false;
            Trace($"Ad view failed to load with error: {error}");
            IsBannerShowed = false;
            Defer(OnBannerIsNotShown);
        };
        banner.Opened += OnBannerImpression;
        banner.Clicked += () =>
        {
            Trace("Ad view clicked.");
            OnFalseBackFromBackground(AdSurface.Page);
            OnClickOnBanner(Tag);
        };
        banner.Load(placements.Value.Banner);
        return true;
    }

    /// <summary>False while nothing has been shown; a banner that is still loading is then hidden when it arrives.</summary>
    public bool HideBanner()
    {
        if (!bannerDidActualyShoved)
        {
            bannerShouldBeDestroyed |= tryShowBanner;
            return false;
        }
        bannerAd?.Remove();
        IsBannerShowed = bannerDidActualyShoved = false;
        Defer(OnBannerHide);
        return true;
    }

    private void OnBannerLoaded(BannerUnit banner, BannerPosition position)
    {
        Trace("Ad view loaded.");
        bannerDidActualyShoved = true;
        StartRefreshTimer();
        if (bannerShouldBeDestroyed)
        {
            banner.Remove();
            bannerShouldBeDestroyed = bannerDidActualyShoved = IsBannerShowed = tryShowBanner = false;
            Defer(OnBannerHide);
            return;
        }
        (tryShowBanner, IsBannerShowed) = (false, true);
        banner.Show(position.ToEdge());
    }

    /// <summary>An impression of a banner that is no longer wanted tells the rotation that it has gone.</summary>
    private void OnBannerImpression()
    {
        Trace("Ad view logged impression.");
        if (!bannerShouldBeDestroyed && (tryShowBanner || bannerDidActualyShoved || IsBannerShowed))
        {
            bannerDidActualyShoved = true;
            StartRefreshTimer();
        }
        else
        {
            bannerShouldBeDestroyed = bannerDidActualyShoved = IsBannerShowed = false;
            Defer(OnBannerHide);
        }
        tryShowBanner = false;
    }

    /// <summary>Several may run; the first to expire gives the banner up, and the others find nothing left to do.</summary>
    private void StartRefreshTimer() => After(Wait.RealSeconds(BannerSeconds), () =>
    {
        if (!bannerDidActualyShoved)
            return;
        IsBannerShowed = bannerDidActualyShoved = false;
        bannerAd?.Remove();
        Defer(OnBannerIsNotShown);
    });
}
