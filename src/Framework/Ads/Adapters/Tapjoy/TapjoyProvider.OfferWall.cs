/*
 * Shows the offer wall and turns the SDK's currency balance into a reward. ShowOfferWall sets two
 * flags: isOfferWallShown lets EndOfferWall report a single outcome, and waitingForOfferwallReward
 * lets Collect treat a coming balance as the wall's earnings. Collect runs for each balance
 * received, spends it, and then decides by the flags whether the game hears of it.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.Tapjoy;

// The wall pays in the SDK's currency, and so do videos, whose share is spent without being reported.
public sealed partial class TapjoyProvider
{
    private TapjoySdk.Placement offerwallPlacement = null!;
    private bool isOfferWallShown;
    private bool waitingForVideoReward;
    private bool waitingForOfferwallReward;

    public void ShowOfferWall()
    {
        // IsInitialized is tested first because offerwallPlacement starts out null.
        if (!IsInitialized || !offerwallPlacement.IsContentReady)
        {
            OnFailWhileOfferWall();
            return;
        }
        isOfferWallShown = waitingForOfferwallReward = true;
        OnFalseBackFromBackground(AdSurface.OfferWall);
        offerwallPlacement.ShowContent();
    }

    /// <summary>Never answers: earnings are reported when the wall closes.</summary>
    public void GetOfferWallPoints()
    {
    }

    private void EndOfferWall(Action outcome)
    {
        if (!isOfferWallShown)
            return;
        isOfferWallShown = false;
        // Asks for the next wall's content before the outcome is raised, so the request is under
        // way when listeners react.
        offerwallPlacement.RequestContent();
        outcome();
    }

    private void ListenToCurrency()
    {
        sdk.BalanceReceived += (currency, points) => Trace($"HandleGetTapPointsSucceeded {currency} {points}", () => Collect(points));
        sdk.BalanceFailed += error => Trace($"HandleGetTapPointsFailed {error}");
        sdk.SpendSucceeded += (currency, points) => Trace($"HandleSpendTapPointsSucceeded {currency} {points}");
        sdk.SpendFailed += error => Trace($"HandleSpendTapPointsFailed {error}");
        sdk.AwardSucceeded += (currency, points) => Trace($"HandleAwardTapPointsSucceeded {currency} {points}");
        sdk.AwardFailed += error => Trace($"HandleAwardTapPointsFailed {error}");
        sdk.CurrencyEarned += (currency, points) => Trace($"HandleTapPointsEarned {currency} {points}", () => OnVideoClickEvent(Tag));
    }

    private void Collect(int points)
    {
        // Spending the whole balance keeps it from being counted twice: after 30 is spent, earning
        // 20 more gives a balance of 20, not 50.
        sdk.SpendCurrency(points);
        // A waiting video comes first: if both flags are set, this balance goes unreported and the
        // next one counts for the wall. Either flag is cleared even by a balance of 0.
        if (waitingForVideoReward)
        {
            waitingForVideoReward = false;
        }
        else if (waitingForOfferwallReward)
        {
            waitingForOfferwallReward = false;
            if (points > 0)
                OnEarnOfferWallReward(points);
        }
    }
}
