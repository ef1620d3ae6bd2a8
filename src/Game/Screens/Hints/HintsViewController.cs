/*
 * Offers the routes to a level's hint, all of which end in ShowHint or ShowPreviousHint opening
 * the build-or-show view. UseHint pays a coin, or asks for the coin offer when there is none;
 * BuyHints asks for that offer directly; WatchVideo opens the hint and then shows an interstitial.
 * The actual unlocking is left to the next view, which skips it when ShowPreviousHint passes
 * "isPrevious". Arrange lays the card out anew whenever a show animation starts, since the number
 * of open parts may have changed by then.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Hints;

/// <summary>The ways to the next part of a level's hint, and back to the part already opened.</summary>
public sealed class HintsViewController : LevelView
{
    /// <summary>
    /// Sent with each request report, whichever part of the hint is next.
    /// </summary>
    private const int ReportedHintPart = 100;

    /// <summary>The card's faces: the tall one holds the button back to the part already opened as well.</summary>
    public const string TallPanel = "Panel";
    public const string ShortPanel = "ShortPanel";

    public ButtonScript watchVideoBS { get; private set; } = null!;
    public ButtonScript unlockAll { get; private set; } = null!;
    public ButtonScript useHintBS { get; private set; } = null!;
    public ButtonScript usePreviousHintBS { get; private set; } = null!;
    public ButtonScript buyHintsBS { get; private set; } = null!;
    public ButtonScript backBS { get; private set; } = null!;

    public void ShowHint() => Open(Views.hintBuildOrShowGhostViewController);

    public void ShowPreviousHint() => Open(Views.hintBuildOrShowGhostViewController, new ViewData { ["isPrevious"] = 1 });

    public void ReportUnlockHintRequest(string method) =>
        AnaliticsHelper.Instance.ReportUnlockHintRequest(CurrentLevel, CurrentMode.ToString(), Where, method, ReportedHintPart);

    /// <summary>
    /// With no coins left the button leads to the coin offer's video, and the icon says so
    /// beforehand.
    /// </summary>
    public void UpDateHintsIconHandler() =>
        useHintBS.Object.Require<Sprite>("Icon").Texture = CoinsManager.Instance.NumberOfCoins <= 0 ? Icons.Video : Icons.Bulb;

    public void UpDateHintsIcon(object? sender, GlobalEventArgs eventArgs)
    {
        if (eventArgs is UpdateIconArgs)
            UpDateHintsIconHandler();
    }

    /// <summary>As the button: the view may stand in for the end screen, and must not leave a finished run going.</summary>
    protected override void GoBack() => Back();

    protected override void OnCreate()
    {
        WhenFired<UpdateIconArgs>(UpDateHintsIcon);

        // IfOnTop wraps the two handlers that open a hint for a coin or an advert. Back makes the
        // same kind of check itself.
        useHintBS = Bind("Content/UseHint", IfOnTop(UseHint));
        usePreviousHintBS = Bind("Content/UsePreviousHint", ShowPreviousHint);
        buyHintsBS = Bind("Content/BuyHints", BuyHints);
        watchVideoBS = Bind("Content/WatchVideo", IfOnTop(WatchVideo));
        backBS = Bind("Content/Back", Back);
        unlockAll = Object.Require<ButtonScript>("Content/UnlockAll");
        // One assignment switches off both the unlock button and the video button's icon. The
        // unlock button is looked up but gets no handler here.
        unlockAll.Object.Active = watchVideoBS.Object.Child("Icon").Active = false;

        WhenVideoWatched(ShowHint);
        WhenPurchased(ShowHint, IAPManager.IAP_unlockAll);
        ShowAnimationDidStart += _ => Arrange();
    }

    /// <summary>
    /// Returns before any coin arrives. The reward later adds 25 and fires UpdateIconArgs, which
    /// refreshes the icon through UpDateHintsIcon.
    /// </summary>
    private static void AskForCoins() => IAPManager.Instance.PurchaseProduct(IAPManager.IAP_buy25Coins);

    private void Arrange()
    {
        // An open part needs room for the button back to it, so the tall panel is shown and the
        // other buttons move to match. The two panels are switched as opposites, so exactly one is
        // active.
        var hasPart = HintOffers.OpenParts(HintHelper.HINT_TYPE_BEST_SOLUTION) > 0;
        usePreviousHintBS.Object.Active = hasPart;
        Object.Child("Content/" + TallPanel).Active = hasPart;
        Object.Child("Content/" + ShortPanel).Active = !hasPart;
        useHintBS.Object.At(0, hasPart ? -0.7f : -14.6f);
        buyHintsBS.Object.At(0, hasPart ? 36 : 23.7f);
        watchVideoBS.Object.At(0, hasPart ? 72.2f : 62.4f);
        unlockAll.Object.At(0, hasPart ? -104 : -81, -4);
        UpDateHintsIconHandler();
    }

    private void UseHint()
    {
        // Comes before the payment, so a level without hints costs no coin.
        if (!CheckLevelHasHints())
            return;
        // The coin is taken before the view opens. With a count of 0 the call returns false and
        // changes nothing; with unlimited coins it returns true and the count stays.
        if (CoinsManager.Instance.ConsumeNumberOfCoins(1))
            ShowHint();
        else
            AskForCoins();
        // Reported whether the coin was there or the offer had to be asked for.
        ReportUnlockHintRequest("use hint");
        UpDateHintsIconHandler();
    }

    private void BuyHints()
    {
        AskForCoins();
        ReportUnlockHintRequest("buy 25 hints");
    }

    private void WatchVideo()
    {
        if (!CheckLevelHasHints())
            return;
        Log.Info("--33--");
        // No coin is taken on this route, and the hint is opened before the interstitial is asked
        // for.
        ShowHint();
        ReportUnlockHintRequest("video");
        PartnerPackage.Ads.ShowInterstitial();
    }

    private void Back()
    {
        if (!IsTopViewController)
            return;
        // Done before the view is hidden, so a run that was still going is back in building when
        // the view below reappears.
        if (engineController.IsSimulation)
            ReturnToBuilding();
        HideTopView();
    }
}
