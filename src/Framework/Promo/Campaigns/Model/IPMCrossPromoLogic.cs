namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>Decides which of a campaign's applications is promoted next; null when none qualifies.</summary>
public interface IPMCrossPromoLogic
{
    void AddApplication(PMCrossPromoApplication app);
    PMCrossPromoApplication? GetNextApp();
    PMCrossPromoApplication? GetNextAppWithBanner(PMCrossPromoApplication? lastApp);
    PMCrossPromoApplication? GetNextAppWithScreenAd();
    PMCrossPromoApplication? GetNextAppWithVideoAd();
    PMCrossPromoApplication? GetNextAppWithInterstitialVideoAd();
    void CrossPromoWasClicked(PMCrossPromoApplication app);

    /// <summary>Whether this logic holds the same application under the same number.</summary>
    bool CanShowApp(PMCrossPromoApplication app);
}
