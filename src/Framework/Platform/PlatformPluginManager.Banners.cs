using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Promo.MoreGames;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    public static Ad LastBanner => instance?.bannersMechanism?.GetActualBanner() ?? new Ad("Empty");

    public virtual void ShowBanner(BannerPosition bannerPosition) => bannersMechanism.ShowBanner(bannerPosition);

    public virtual void ShowBannerWithVariant(string bannerVariant, BannerPosition bannerPosition) =>
        bannersMechanism.ShowBannerWithVariant(bannerVariant, bannerPosition);

    public virtual void HideBanner() => bannersMechanism.HideBanner();

    /// <summary>A request that is refused, or that nobody takes, ends without an event.</summary>
    public void ShowMoreGames()
    {
        if (!IsShowingAdsPossible(PMFunctionality.more_games, isMoreGames: true))
            return;
        OnInterstitialWillShow();
        if (moreGamesSequence.FindNext(ad => providers.ContainsKey(ad.Name) && TryShowMoreGames(ad)) is { } shown)
            NoteAdOnScreen(shown);
        isCachedAd = false;
    }

    public int CountMoreGames() =>
        IsShowingAdsPossible(PMFunctionality.more_games, isMoreGames: true) ? VumekMoreGamesWindowManager.Instance.CountMoreGamesAppsToShow() : 0;

    /// <summary>Hands an entry to its provider, which is registered; true when that has accepted it.</summary>
    protected abstract bool TryShowMoreGames(Ad ad);

    /// <summary>Takes the banner away until whatever covers the screen now has ended.</summary>
    protected void HideBannerIfShowed() => bannersMechanism.HideBannerIfShowed();

    private void EndOfMoreGames()
    {
        adShowed.Unblock();
        bannersMechanism.BannerCanBeShowed();
    }
}
