/*
 * Offers the game's ad calls as static methods that need no PluginManager in hand. A static method
 * forwards to the instance method of the same name with a lower-case first letter, which hands the
 * call to Platform. Without an Instance the static calls do nothing, and those with a result
 * return false or 0. C# tells the two sets apart by case alone, so the spelling of the first
 * letter decides which one is called.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>Whether an ad may follow a return from the background. It is only a preference, and starts nothing.</summary>
    public static bool IsBackgroundAdActive
    {
        // The default of 1 makes the answer true until something is stored. Only a stored 1 counts
        // as true, so the setter's 0, or any other number, reads as false.
        get => Preferences.GetInt("PM_BACKGROUND_AD_ACTIVE", 1) == 1;
        set => Preferences.SetInt("PM_BACKGROUND_AD_ACTIVE", value ? 1 : 0);
    }

    /// <summary>
    /// The default false is fixed in the static method; the instance method asks for the argument
    /// explicitly.
    /// </summary>
    public static void ShowAdIfPossible(bool rateIsAppAvailable = false) => Instance?.showAdIfPossible(rateIsAppAvailable);
    public static void ShowAdWithVariant(string adVariant, bool alwaysShow = false) => Instance?.showAdWithVariant(adVariant, alwaysShow);
    /// <summary>
    /// Uses the enum member's name as the variant and goes through the string overload, where
    /// alwaysShow stays false. A caller that needs true must pass the text itself.
    /// </summary>
    public static void ShowAdWithVariant(AdVariant adVariant) => ShowAdWithVariant(adVariant.ToString());
    /// <summary>
    /// False means either that the platform said no or that there is no Instance to ask.
    /// </summary>
    public static bool IsAdCached(string adVariant) => Instance?.isAdCached(adVariant) ?? false;
    public static void CacheAdWithVariant(string adVariant) => Instance?.cacheAdWithVariant(adVariant);
    public static void ShowCachedAdWithVariant(string adVariant) => Instance?.showCachedAdWithVariant(adVariant);
    /// <summary>
    /// Reaches Platform directly, as this query has no instance counterpart.
    /// </summary>
    public static bool IsAdVisible() => Instance?.Platform.IsAdVisible() ?? false;
    public static void BlockAllAds() => Instance?.blockAllAds();
    public static void UnlockAllAds() => Instance?.unlockAllAds();

    public static void ShowBanner(BannerPosition bannerPosition = BannerPosition.bottom_center) => Instance?.showBanner(bannerPosition);
    public static void ShowBannerWithVariant(string bannerVariant, BannerPosition bannerPosition = BannerPosition.bottom_center) =>
        Instance?.showBannerWithVariant(bannerVariant, bannerPosition);
    public static void HideBanner() => Instance?.hideBanner();
    public static void ShowScreenAd() => Instance?.showScreenAd();
    public static void HideScreenAd() => Instance?.hideScreenAd();
    public static void ShowMoreGames() => Instance?.showMoreGames();
    /// <summary>
    /// Zero also stands for a missing Instance.
    /// </summary>
    public static int CountMoreGames() => Instance?.countMoreGames() ?? 0;

    public static bool IsAnyVideoAdAvaileable(string variant) => Instance?.isAnyVideoAdAvailable(variant) ?? false;
    public static void ShowVideoForCoin(string variant, bool ignoreBlockAllAds = false) =>
        Instance?.showVideoForCoin(variant, ignoreBlockAllAds);
    public static void CacheVideo(string variant) => Instance?.cacheVideo(variant);
    public static void ShowOfferWall(string variant) => Instance?.showOfferWall(variant);
    public static void GetOfferWallPoints(string variant) => Instance?.getOfferWallPoints(variant);

    public void showAdIfPossible(bool rateIsAppAvailable) => Platform.ShowAdIfPossible(rateIsAppAvailable);
    /// <summary>
    /// Upper-cased with the invariant culture, so "start" becomes "START" under any device
    /// language; a Turkish culture would otherwise turn the i of a name into a dotted capital. A
    /// null variant throws here before the platform is reached. The cache calls below pass their
    /// text as given.
    /// </summary>
    public void showAdWithVariant(string adVariant, bool alwaysShow) =>
        Platform.ShowAdWithVariant(adVariant.ToUpperInvariant(), alwaysShow);
    public bool isAdCached(string adVariant) => Platform.IsAdCached(adVariant);
    public void cacheAdWithVariant(string adVariant) => Platform.CacheAdWithVariant(adVariant);
    public void showCachedAdWithVariant(string adVariant) => Platform.ShowCachedAdWithVariant(adVariant);
    public void blockAllAds() => Platform.BlockAllAds();
    public void unlockAllAds() => Platform.UnlockAllAds();

    public void showBanner(BannerPosition bannerPosition) => Platform.ShowBanner(bannerPosition);
    public void showBannerWithVariant(string bannerVariant, BannerPosition bannerPosition) =>
        Platform.ShowBannerWithVariant(bannerVariant, bannerPosition);
    public void hideBanner() => Platform.HideBanner();
    public void showScreenAd() => Platform.ShowScreenAd();
    public void hideScreenAd() => Platform.HideScreenAd();
    public void showMoreGames() => Platform.ShowMoreGames();
    public int countMoreGames() => Platform.CountMoreGames();

    public bool isAnyVideoAdAvailable(string variant) => Platform.IsAnyVideoAdAvaileable(variant);
    public void showVideoForCoin(string variant, bool ignoreBlockAllAds) => Platform.ShowVideoForCoin(variant, ignoreBlockAllAds);
    public void cacheVideo(string variant) => Instance?.Platform.CacheVideo(variant);
    public void showOfferWall(string variant) => Platform.ShowOfferWall(variant);
    public void getOfferWallPoints(string variant) => Platform.GetOfferWallPoints(variant);
}
