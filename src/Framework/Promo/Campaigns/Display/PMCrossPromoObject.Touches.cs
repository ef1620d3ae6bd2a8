/*
 * Turns taps on the display's three quads and the back key into clicks and closings. OnCreate
 * binds each quad to its action, which runs when the touch is lifted. A click opens the link or
 * store page, is tracked and then reported, while Close takes down whatever is shown except a
 * banner. Both read the shared creative field, so they do nothing when nothing is displayed.
 */
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.Framework.Promo.Store;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Promo.Campaigns.Display;

public sealed partial class PMCrossPromoObject
{
    private bool dimnessCloses = true;

    protected override void OnCreate()
    {
        Singleton<PMCrossPromoObject>.Known = this;
        Listen(getItCollider, "CROSS PROMO", RegisterCrossPromoClick);
        Listen(closeCollider, "RED CROSS", Close);
        Listen(dimnessCollider, "DIMNESS", () =>
        {
            // Read at each tap and not when the listener is bound, so a configuration that arrives
            // later still takes effect.
            if (dimnessCloses)
                Close();
        });
    }

    /// <summary>Closing waits for the frame's end, so that the game does not take the same key as its own.</summary>
    protected override void Update()
    {
        if (Input.KeyReleased(Key.Back))
            After(Wait.EndOfFrame, Close);
    }

    private static void Listen(ObserverColliderPMGUI quad, string name, Action tapped)
    {
        quad.TouchDown += _ => PMLogger.Log($"{name} TOUCH DOWN");
        quad.TouchUp += _ =>
        {
            PMLogger.Log($"{name} TOUCH UP");
            tapped();
        };
    }

    private static void DisplayStoreOrLink(PMCrossPromoApplication app, string campaignId)
    {
        PMLogger.Log($"PMCrossPromoObject :: DisplayStoreOrLink :: {app.appId}");
        // An application's own link wins over the store page; the campaign id is then not used.
        if (string.IsNullOrEmpty(app.link))
        {
            PMLogger.Log("PMCrossPromoObject :: DisplayStoreOrLink :: display store :: ");
            StorePage.OpenPromoted(app.appId, campaignId);
        }
        else
        {
            PMLogger.Log($"PMCrossPromoObject :: DisplayStoreOrLink :: display link :: {app.link}");
            LeavingTheGame.OpenLink(app.link);
        }
    }

    /// <summary>Once a configuration has said so, the dimness takes no taps for the rest of the run.</summary>
    private void SetConfiguration() => dimnessCloses &= PluginManager.GetRemoteParameter("PM_DIMNESS_IS_COLLIDER") != "FALSE";

    private void RegisterCrossPromoClick()
    {
        // The creative is held in a local, because Dismiss clears the field before the event is
        // raised.
        if (creative is not { } shown)
            return;
        switch (shown.Type)
        {
            // A clicked banner or screen ad stays on display; the default case takes its creative
            // down.
            case PMCrossPromoCreativeType.banner:
                var banner = PlatformPluginManager.LastBanner.Variant;
                Follow(PMAdType.banner, banner, "banner_" + banner);
                BannerClickEvent?.Invoke(location, shown.App);
                break;
            case PMCrossPromoCreativeType.screen_ad:
                Follow(PMAdType.interstitial, PlatformPluginManager.LastAd.Variant, "screen_ad");
                ScreenAdClickEvent?.Invoke(location, shown.App);
                break;
            default:
                var interstitial = PlatformPluginManager.LastAd.Variant;
                // The campaign id carries the variant of the last ad: "start" gives "inter_start".
                Follow(PMAdType.interstitial, interstitial, "inter_" + interstitial);
                Dismiss(shown, InterstitialClickEvent);
                break;
        }

        void Follow(PMAdType adType, string variant, string campaignId)
        {
            DisplayStoreOrLink(shown.App, campaignId);
            PMAdTracker.instance?.TrackClick(PMAdTracker.HouseTag, adType, shown.App.appId, variant, shown.Id);
        }
    }

    private void Close()
    {
        // Checked when the closing runs, not when the key is released: by the frame's end the
        // creative may be gone, and null does not match the pattern.
        if (creative is { Type: not PMCrossPromoCreativeType.banner })
            Dismiss(creative, InterstitialCloseEvent);
    }
}
