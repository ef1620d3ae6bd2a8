/*
 * Keeps the counter label in step with the coin balance through the change event, and sends taps
 * on the add button to the 25 coin purchase.
 */
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Offers;

/// <summary>The coin counter, whose button offers 25 more for a video.</summary>
public sealed class SolutionsIndicatorController : Component
{
    public static readonly Vector3 CounterPosition = new(-63.5f, 0.5f, -2);

    private Label counter => field ??= Object.Require<Label>("Counter");

    public void UpdateText(int count)
    {
        // With unlimited coins the count is ignored, and the label is shrunk and moved to fit the
        // words shown instead.
        var unlimited = CoinsManager.Instance.IsUnlimted;
        counter.Text = unlimited ? "无限制" : $"{count}";
        if (unlimited)
            counter.Object.Scaled(0.65f).At(CounterPosition);
    }

    protected override void Start()
    {
        CoinsManager.Instance.NumberOfCoinsChanged += UpdateText;
        // The event tells only of later changes, so the present balance is filled in here.
        UpdateText(CoinsManager.Instance.NumberOfCoins);
        Object.Child("Add").OnTap(() =>
        {
            IAPManager.Instance.PurchaseProduct(IAPManager.IAP_buy25Coins);
            AnaliticsHelper.Instance.ReportHintVideo("MAIN_MENU + button - get 25 hints");
        });
    }

    protected override void OnDestroy()
    {
        // Checks for the manager first, because it may already be gone when this object is
        // destroyed.
        if (!CoinsManager.IsNull)
            CoinsManager.Instance.NumberOfCoinsChanged -= UpdateText;
    }
}
