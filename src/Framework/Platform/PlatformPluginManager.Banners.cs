/*
 * Passes banner requests on to bannersMechanism, which holds the banner's state; the public
 * requests are virtual, so a platform can replace them.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>
    /// Falls back to an ad named "Empty" when there is no manager, mechanism or banner, so callers
    /// need no null check.
    /// </summary>
    public static Ad LastBanner => instance?.bannersMechanism?.GetActualBanner() ?? new Ad("Empty");

    public virtual void ShowBanner(BannerPosition bannerPosition) => bannersMechanism.ShowBanner(bannerPosition);

    public virtual void ShowBannerWithVariant(string bannerVariant, BannerPosition bannerPosition) =>
        bannersMechanism.ShowBannerWithVariant(bannerVariant, bannerPosition);

    public virtual void HideBanner() => bannersMechanism.HideBanner();

    /// <summary>Takes the banner away until whatever covers the screen now has ended.</summary>
    protected void HideBannerIfShowed() => bannersMechanism.HideBannerIfShowed();
}
