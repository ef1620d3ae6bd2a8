using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Promo.MoreGames;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>A request that is refused, or that nobody takes, ends without an event.</summary>
    public void ShowMoreGames()
    {
        if (!MayShowMoreGames())
            return;
        OnInterstitialWillShow();
        if (moreGamesSequence.FindNext(TryInvokeMoreGames) is null)
            bannersMechanism.BannerCanBeShowed();
        isCachedAd = false;
    }

    public int CountMoreGames() => MayShowMoreGames() ? VumekMoreGamesWindowManager.Instance.CountMoreGamesAppsToShow() : 0;

    /// <summary>Hands an entry to its provider, which is registered; true when that has accepted it.</summary>
    protected abstract bool TryShowMoreGames(Ad ad);

    private bool MayShowMoreGames() => IsShowingAdsPossible(PMFunctionality.more_games, isMoreGames: true);

    private bool TryInvokeMoreGames(Ad ad)
    {
        if (!providers.ContainsKey(ad.Name) || !TryShowMoreGames(ad))
            return false;
        NoteAdOnScreen(ad);
        return true;
    }

    private void EndOfMoreGames()
    {
        adShowed.Unblock();
        bannersMechanism.BannerCanBeShowed();
    }
}
