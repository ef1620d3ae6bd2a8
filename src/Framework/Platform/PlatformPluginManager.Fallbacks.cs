using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Promo.Campaigns;

namespace Keltrava.Framework.Platform;

// How an interstitial ends, and what takes the place of one that fails.
public abstract partial class PlatformPluginManager
{
    /// <summary>The fallbacks that the present request has used.</summary>
    private int failCounter;

    /// <summary>Switches the fallbacks off, except the one to the cross-promotion.</summary>
    protected bool doubleAdsOn { get; set; }

    private static bool CrossPromoSaves => !Remote("PM_SAVE_CP").IsFalse();

    private void EndOfAd()
    {
        PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_interstitial, lastAd.Name);
        adShowed.Unblock();
        EndOfAdEvent?.Invoke();
        bannersMechanism.BannerCanBeShowed();
    }

    private void AdFail()
    {
        // The opening promotion is no request of the game's and never counts as shown, so its failure leaves any other ad alone.
        if (PMCrossPromoMechanism.CancelFail)
        {
            PMLogger.Log("Cancel Fail, after start CP");
            bannersMechanism.BannerCanBeShowed();
            return;
        }

        PMActivityTracker.StopTrackPluginActivity(PMActivityType.show_interstitial, lastAd.Name);
        if (!adShowed.IsBlocked)
            return;
        adShowed.Unblock();
        if (gameState != PMGameState.gameplay && !blockAllAds && TryFallback())
            failCounter++;
        else
            FailRequest();
    }

    /// <summary>The banner was taken away at the first offer, even if no provider accepted one.</summary>
    private void FailRequest()
    {
        bannersMechanism.BannerCanBeShowed();
        AdFailEvent?.Invoke();
    }

    private bool TryFallback()
    {
        PMLogger.Log($"TRY SHOW SAVE AD with actual ad with fail ={lastAd.Name}");
        if (CrossPromoSaves)
            return failCounter == 0 && TryShowCachedSaveKX();
        if (isCachedAd || doubleAdsOn)
            return false;
        if (Remote("SAVE_ADS_SEQUENCE").Length > 0)
            return failCounter == 0 && saveAdsSequence.FindNext(TryInvokeAd) is not null;
        return failCounter <= 1 && TryInvokeAd(new Ad(lastAd.Name == "CB" ? "RM" : "CB", saveAdsSequence));
    }

    private bool TryShowCachedSaveKX() => CrossPromoSaves && TryInvokeCachedAd(new Ad(CrossPromoTag, saveAdsSequence));
}
