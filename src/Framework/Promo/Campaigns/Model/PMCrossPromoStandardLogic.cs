/*
 * Chooses the application to promote from a list that AddApplication fills in order. Each GetNext
 * method hands Choose a test for its kind of creative and, except for plain interstitials, a
 * keyword sequence; Choose filters with IsDue, keeps the group with the lowest key and draws one
 * from it. A choice records only the keyword. The display time moves when WasDisplayed is called
 * on the application, so asking twice may give the same one.
 */
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>Draws evenly among the displayable applications of the best priority.</summary>
public sealed class PMCrossPromoStandardLogic : IPMCrossPromoLogic
{
    /// <summary>This priority and all smaller ones form one group.</summary>
    private const int TopGroup = -1;

    /// <summary>By id.</summary>
    private readonly List<PMCrossPromoApplication> applications = [];

    public void AddApplication(PMCrossPromoApplication app)
    {
        // The id is the list position, by which CanShowApp and IsAppPossibleToDisplay look entries
        // up, so removing or reordering entries would break both.
        app.id = applications.Count;
        applications.Add(app);
    }

    public PMCrossPromoApplication? GetNextApp() => Choose(app => app.IsAnyInterstitial(), keywords: null);

    public PMCrossPromoApplication? GetNextAppWithBanner(PMCrossPromoApplication? lastApp) =>
        Choose(app => app.IsAnyBanner() && app.appId != lastApp?.appId, PMCrossPromoMechanism.BannerKeywordsSequence);

    public PMCrossPromoApplication? GetNextAppWithScreenAd() =>
        Choose(app => app.IsAnyScreenAd(), PMCrossPromoMechanism.InterstitialKeywordsSequence);

    public PMCrossPromoApplication? GetNextAppWithVideoAd() => Choose(app => app.IsAnyVideoAd(), PMCrossPromoMechanism.VideoKeywordsSequence);

    public PMCrossPromoApplication? GetNextAppWithInterstitialVideoAd() =>
        Choose(app => app.IsAnyInterstitialVideo(), PMCrossPromoMechanism.VideoKeywordsSequence);

    /// <summary>Clicks have no bearing on this logic's choice.</summary>
    public void CrossPromoWasClicked(PMCrossPromoApplication app)
    {
    }

    public bool CanShowApp(PMCrossPromoApplication app) => applications.ElementAtOrDefault(app.id)?.appId == app.appId;

    /// <summary>Whether the application could be shown as an interstitial now.</summary>
    public bool IsAppPossibleToDisplay(int id) => applications[id].IsAnyInterstitial() && IsDue(applications[id], keyword: null);

    private static bool IsDue(PMCrossPromoApplication app, Ad? keyword) =>
        !app.AppIsInstalled() && Time.Now >= app.startTime && app.CanBeDisplayed()
        && (keyword is null || app.keywords is null || app.keywords.Contains(keyword.Name));

    private PMCrossPromoApplication? Choose(Func<PMCrossPromoApplication, bool> suitsPlacement, AdSequenceReader? keywords)
    {
        if (applications.Count == 0)
            return null;
        var keyword = keywords?.GetNextAd();
        // Priorities 3, -1 and -5 give the keys 3, -1 and -1: the last two compete as equals, and
        // 3 gets its turn only when neither qualifies. When nothing qualifies, MinBy gives null
        // and no draw is made.
        var best = applications.Where(app => suitsPlacement(app) && IsDue(app, keyword))
            .GroupBy(app => Math.Max(app.Priority, TopGroup))
            .MinBy(group => group.Key);
        var chosen = best?.ElementAt(Rng.Range(0, best.Count()));
        // WasDisplayed reports to this keyword later; a choice made without a sequence clears the
        // one left from an earlier choice.
        chosen?.lastKeyword = keyword;
        return chosen;
    }
}
