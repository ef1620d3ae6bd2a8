using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Promo.Store;

namespace Keltrava.Framework.Promo.Campaigns;

/// <summary>What the cross-promotion's providers share: the count of their touch blocks, and the click on a video.</summary>
public abstract class CrossPromoProviderBase : ProviderBase, ITouchesDisablingPossible
{
    private readonly PMSemafor touchesSemafor = new();

    protected override bool LogsReports => false;

    protected bool HoldsTouches => touchesSemafor.IsBlocked;

    protected static void FollowVideoClick(PMAdType adType, string appId, string variant, string campaignId)
    {
        PMAdTracker.instance?.TrackClick(PMAdTracker.HouseTag, adType, appId, variant, "");
        StorePage.OpenPromoted(appId, campaignId);
    }

    protected void BlockTouches()
    {
        touchesSemafor.Block();
        OnTouchesDisable();
    }

    /// <summary>Lifts one block, if there is one; the touches come back with the last.</summary>
    protected void ReleaseTouches()
    {
        if (!HoldsTouches)
            return;
        touchesSemafor.Unblock();
        if (!HoldsTouches)
            OnTouchesEnable();
    }
}
