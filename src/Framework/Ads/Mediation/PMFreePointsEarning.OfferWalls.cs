/*
 * Shows offer walls and collects the points earned on them, turning the events of single walls
 * into events of the mediation. ShowOfferWall picks a wall and asks for it; the outcome comes
 * through the handlers that Subscribe attached. GetOfferWallPoints opens a query, and CountAnswer
 * closes it once the semaphore is no longer blocked. One requested wall and one query are tracked
 * at a time, in fields that the handlers share.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Ads.Mediation;

public sealed partial class PMFreePointsEarning
{
    /// <summary>The entry whose wall has been asked for and is not displayed yet.</summary>
    private Ad? actualOfferwall;

    /// <summary>Blocked once for each answer that a points query still waits for.</summary>
    private PMSemafor offerWallGetPointPMSemafor = new();

    /// <summary>The sum of the answers so far; null before the first.</summary>
    private int? offerWallGetPoints;

    public event AdAction? FailWhileShowingOfferWallEvent;
    public event AdActionInt? EarnPointsByOfferWallEvent;
    public event AdAction<int, string>? GetOfferWallPointsEvent;
    public event AdAction<int>? GetAllOfferWallPointsEvent;
    public event AdAction? FailToGetOfferWallPointsEvent;

    public void ShowOfferWall(string variant)
    {
        var sequence = SequenceOf(offerWalls, variant);
        // The search goes on from where the rotation last stopped. Looking up an entry can also
        // queue its provider for start-up, so a wall passed over now may be accepted later.
        actualOfferwall = sequence?.FindNext(ad => WallProvider(ad) is not null);
        if (actualOfferwall is not null)
        {
            offerWallsProviders[actualOfferwall.Name].ShowOfferWall();
            return;
        }

        if (sequence is not null)
            PMLogger.Log($"SEQUENCE {variant} HAVE 0 OFFER WALLS");
        FailWhileShowingOfferWallEvent?.Invoke();
    }

    /// <summary>Asks every wall of the variant for its points, and adds the answers up.</summary>
    public void GetOfferWallPoints(string variant)
    {
        (offerWallGetPointPMSemafor, offerWallGetPoints) = (new PMSemafor(), null);
        // Count steps make one full turn, which leaves the rotation where it was as long as no
        // entry is at its day limit.
        List<IOfferWallProvider> asked = SequenceOf(offerWalls, variant) is { } sequence
            ? [.. Enumerable.Range(0, sequence.Count).Select(_ => WallProvider(sequence.GetNextAd())).OfType<IOfferWallProvider>()]
            : [];

        // All are counted before any is asked, since one may answer at once.
        asked.ForEach(_ => offerWallGetPointPMSemafor.Block());
        asked.ForEach(wall => wall.GetOfferWallPoints());
        // With no wall asked, no answer will reach CountAnswer, so the failure has to be raised
        // here.
        if (asked.Count == 0)
            FailToGetOfferWallPointsEvent?.Invoke();
    }

    private IOfferWallProvider? WallProvider(Ad ad) =>
        providers[ad.Name] is { IsProviderEnable: true } ? offerWallsProviders.GetValueOrDefault(ad.Name) : null;

    private void Subscribe(IOfferWallProvider wall)
    {
        // The show is counted on display and not in ShowOfferWall, so a wall that fails to open
        // uses up nothing of its day limit.
        wall.OfferwallDisplayEvent += () =>
        {
            actualOfferwall?.AdShowed();
            (IsDisplayed, actualOfferwall) = (true, null);
        };
        wall.EndOfOfferWallEvent += () => (IsDisplayed, actualOfferwall) = (false, null);
        wall.FailWhileOfferWallEvent += () =>
        {
            (IsDisplayed, actualOfferwall) = (false, null);
            FailWhileShowingOfferWallEvent?.Invoke();
        };
        wall.EarnOfferWallRewardEvent += points => EarnPointsByOfferWallEvent?.Invoke(points);
        wall.FailToGetOfferWallPointsEvent += () => CountAnswer(null);
        wall.GetOfferWallPointsEvent += (points, tag) =>
        {
            GetOfferWallPointsEvent?.Invoke(points, tag);
            CountAnswer(points);
        };
    }

    /// <summary>
    /// Takes one answer, null for a failed one, and reports when the last is in. Answers of 30,
    /// null and 20 give 50. Only nulls leave the sum null and count as a failure, while a single
    /// answer of 0 is reported as a sum of 0.
    /// </summary>
    private void CountAnswer(int? points)
    {
        if (!offerWallGetPointPMSemafor.IsBlocked)
            return;
        offerWallGetPointPMSemafor.Unblock();
        if (points is not null)
            offerWallGetPoints = offerWallGetPoints.GetValueOrDefault() + points;

        if (offerWallGetPointPMSemafor.IsBlocked)
            return;
        if (offerWallGetPoints is { } sum)
            GetAllOfferWallPointsEvent?.Invoke(sum);
        else
            FailToGetOfferWallPointsEvent?.Invoke();
    }
}
