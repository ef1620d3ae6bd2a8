using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Popups;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Offers another mode for a video. The popup stays while the video runs; its reward leads to the menu.</summary>
public abstract class UnlockModeViewController(GameMode mode, string offer, bool followsFailure)
    : BeforeEndScreenViewController(followsFailure)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        WhenPurchased(Loading.LoadMenu, offer);
    }

    protected override void Accept()
    {
        AnaliticsHelper.Instance.ReportUnlockModeRequest(mode, "Before Endscreen popup");
        IAPManager.Instance.PurchaseProduct(offer);
    }
}
