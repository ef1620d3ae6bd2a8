/*
 * Runs the store screen: taps request a purchase unless the player already owns the offer, and
 * owned offers are greyed out. Ownership is read afresh at each tap and again whenever the view
 * comes up or a purchase is reported. Greying goes one way only, so nothing here turns an owned
 * offer back into one for sale.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Lists the offers. One that the player has is greyed out and marked.</summary>
public sealed class StoreViewController : GameView
{
    private static readonly Color Grey = new(0.25f, 0.25f, 0.25f);

    protected override void Start()
    {
        Bind("Content/Back", HideTopView);
        Bind("Content/EasyMode", () => AskForMode(GameMode.EasyMode, IAPManager.IAP_easyMode));
        Bind("Content/HardMode", () => AskForMode(GameMode.HardMode, IAPManager.IAP_hardMode));
        Bind("Content/UnlockEverything", () => AskFor(IAPManager.IAP_unlockAll, isOwned: IAPManager.Instance.OwnsEverything));
        Bind("Content/BuyHints", () =>
        {
            AnaliticsHelper.Instance.ReportHintVideo("STORE buy 25 hints");
            AskFor(IAPManager.IAP_buy25Coins, isOwned: CoinsManager.Instance.IsUnlimted);
        });

        // Waits half a second after a purchase before reading ownership again.
        WhenPurchased(() => CallLater(0.5f, UpdateButtons));
        WhenComing(() =>
        {
            UpdateButtons();
            Facade.HideBanner();
        });
    }

    private static void AskFor(string offer, bool isOwned)
    {
        if (!isOwned)
            IAPManager.Instance.PurchaseProduct(offer);
    }

    private static void AskForMode(GameMode mode, string offer)
    {
        // The request is reported even when the mode is already available and no purchase starts.
        AskFor(offer, isOwned: GameModeHelper.IsModeAvailable(mode));
        AnaliticsHelper.Instance.ReportUnlockModeRequest(mode, "STORE");
    }

    private void UpdateButtons()
    {
        GreyOut("Content/EasyMode", GameModeHelper.IsModeAvailable(GameMode.EasyMode));
        GreyOut("Content/HardMode", GameModeHelper.IsModeAvailable(GameMode.HardMode));
        GreyOut("Content/BuyHints", CoinsManager.Instance.IsUnlimted);
        GreyOut("Content/UnlockEverything", IAPManager.Instance.OwnsEverything);
    }

    /// <summary>
    /// Can be called repeatedly: the first call for an owned offer removes its ButtonScript, and
    /// later calls find none and return early. An offer that is not owned is left untouched.
    /// </summary>
    private void GreyOut(string path, bool isOwned)
    {
        var offer = Object.Child(path);
        if (!isOwned || offer.Get<ButtonScript>() is not { } button)
            return;
        button.DestroyNow();
        foreach (var renderer in offer.GetAllInChildren<Renderer>())
            renderer.Color = Grey;
        foreach (var sprite in offer.GetAllInChildren<Sprite>())
            sprite.BottomColor = null;
        offer.ShowEither(true, "Owned", "Price");
    }
}
