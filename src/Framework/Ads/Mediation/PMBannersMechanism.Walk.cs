/*
 * Chooses and shows the next banner. ShowBannerWithVariant records what the game wants and walks
 * the variant's sequence, where TryShow offers each ad to its provider until one accepts. If none
 * does, TryShowBannerAgain pauses and calls back in; if one does and sequenceDelay is set,
 * WaitAndReloadNewBanner hides it later, and the provider's hide report starts the next walk. Both
 * waits hold on through gameplay.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Ads.Tracking;

namespace Keltrava.Framework.Ads.Mediation;

public sealed partial class PMBannersMechanism
{
    public void ShowBannerWithVariant(string variant, BannerPosition position)
    {
        PMLogger.Log($"PMBannersMechanism : ShowBannerWithVariant : {variant} : {position} : "
            + $"<isBannerOn={isBannerOn}> : <isBannerShowed={IsBannerShowed}> : <lastTime={lastTime}>");
        // While a pause runs for a wanted banner, a new request is dropped with its variant and
        // position; the pause repeats the recorded ones.
        if (isBannerOn && lastTime != NoPause)
            return;
        (actualVariant, actualPosition, isBannerOn) = (variant, position, true);

        // A banner that is on its way out still counts as shown, so the new one has to follow its report.
        tryReloadBanner = isHiding;

        if (!ppm.IsShowingBannerPossible())
        {
            if (!IsBannerShowed)
                Restart(TryShowBannerAgain(), nameof(TryShowBannerAgain));
        }
        else if ((bannerSequences.GetValueOrDefault(variant) ?? bannerSequences.GetValueOrDefault(DefaultVariant)) is { } sequence)
        {
            Walk(sequence);
        }
        else
        {
            // Without a sequence for the variant or DEFAULT, no retry is started.
            PMLogger.Log($"PMBannersMechanism : stored variants : {string.Join(", ", bannerSequences.Keys)}");
        }
    }

    private void Walk(AdSequenceReader sequence)
    {
        sequence.SortByPriorities();
        var step = -1;
        var shown = sequence.FindNext(ad =>
        {
            step++;
            return TryShow(ad);
        });

        if (shown is null)
        {
            Restart(TryShowBannerAgain(), nameof(TryShowBannerAgain));
        }
        else if (step <= sequence.Count && sequenceDelay > 0)
        {
            // ReloadBanner hides only when this is set, and OnBannerHide then walks again.
            tryReloadBanner = true;
            Restart(WaitAndReloadNewBanner(), nameof(WaitAndReloadNewBanner));
        }
    }

    private bool TryShow(Ad ad)
    {
        // IsAdBanned comes last because asking can count as a try. With the default limit of 2,
        // one reported failure lets the next question through as try 2, and the one after is
        // refused until more than 15 seconds have passed.
        if (banners.GetValueOrDefault(ad.Name) is not { IsBannerEnable: true } provider || bannerSemafor.IsAdBanned(ad.Name))
            return false;

        // A Percentage of 0 always takes the location; 0.25 takes it only when Rng.Fraction is
        // below 0.25, and otherwise the calls without a location are used.
        if (ad.Location.Length > 0 && provider is ILocationBannersProvider located && (ad.Percentage == 0 || Rng.Fraction < ad.Percentage))
        {
            if (!located.ShowBannerWithLocation(ad.Location, actualPosition))
                return false;
            PMLogger.Log($"BANNER SHOWED {ad.Name}");
            PluginManager.LogEvent("ShowBanner", new() { ["provider"] = ad.Name });
        }
        else if (!(ad.Percentage > 0 && provider is IPercentageAds partial
            ? partial.ShowPercentageBanner(ad.Percentage, actualPosition)
            : provider.ShowBanner(actualPosition)))
        {
            return false;
        }

        ad.AdShowed();
        (IsBannerShowed, actualBanner) = (true, ad);
        PMActivityTracker.StartTrackPluginActivityAndGetId(PMActivityType.show_banner, ad.Name);
        if (provider is not ITracksOwnBanners && PMAdTracker.instance is { } tracker)
        {
            tracker.TrackRequest(PMAdTracker.HouseTag, PMAdType.banner, "", ad.Variant, "");
            tracker.TrackDisplay(PMAdTracker.HouseTag, PMAdType.banner, "", ad.Variant, "");
        }
        return true;
    }

    private void Restart(IEnumerator<Wait> routine, string name)
    {
        StopRoutines(name);
        StartRoutine(routine, name);
    }

    private IEnumerator<Wait> TryShowBannerAgain()
    {
        lastTime = Time.Real;
        yield return Wait.Until(() => IsOverOutsideGameplay(lastTime, tryAgainBannerTime));
        PMLogger.Log("PMBannerMechanism :: TryShowBannerAgain");
        // Must be cleared before the call below, which would otherwise return at its first check.
        lastTime = NoPause;
        if (isBannerOn)
            ShowBannerWithVariant(actualVariant, actualPosition);
    }

    private IEnumerator<Wait> WaitAndReloadNewBanner()
    {
        var shownAt = Time.Real;
        yield return Wait.Until(() => IsOverOutsideGameplay(shownAt, sequenceDelay));
        ReloadBanner();
    }

    /// <summary>
    /// A pause of 0.75 seconds that runs out in gameplay ends only once the state changes.
    /// </summary>
    private static bool IsOverOutsideGameplay(float start, float seconds) =>
        Time.Real - start >= seconds && PluginManager.GetGameState() != PMGameState.gameplay;
}
