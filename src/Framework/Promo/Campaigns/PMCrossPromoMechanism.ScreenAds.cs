/*
 * Shows and hides screen ads. ShowScreenAd takes a creative from the location's campaign,
 * downloads its picture and hands it to the display; a missing creative, a missing picture and a
 * failure in the display all end in OnScreenAdFail. Pictures are not cached, so each show
 * downloads afresh.
 */
namespace Keltrava.Framework.Promo.Campaigns;

public sealed partial class PMCrossPromoMechanism
{
    private Routine? screenAdDownload;

    public event AdAction<string>? ScreenAdFailEvent, ScreenAdHideEvent;

    /// <summary>A location without a campaign raises no event at all.</summary>
    public void ShowScreenAd(string location)
    {
        PMLogger.Log($"PMCrossPromoMechanism :: ShowScreenAd :: {location}");
        if (CampaignAt(location) is not { } campaign)
            return;
        if (campaign.GetNextCrossPromoWithScreenAd()?.GetScreenAd() is not { } creative)
        {
            OnScreenAdFail(location);
            return;
        }
        // Stopping the earlier download keeps its late picture from replacing the newer ad. A call
        // that returned above, without a campaign or creative, leaves a running download alone.
        screenAdDownload?.Stop();
        screenAdDownload = DownloadCreative(creative, texture =>
        {
            if (texture is null)
                OnScreenAdFail(location);
            else
                crossPromoObj.ShowScreenAd(creative, location, texture);
        });
    }

    /// <summary>Also calls off a screen ad whose picture is still on its way.</summary>
    public void HideScreenAd()
    {
        screenAdDownload?.Stop();
        crossPromoObj.HideScreenAd();
    }

    private void ListenToScreenAds()
    {
        crossPromoObj.ScreenAdClickEvent += ReportClick;
        crossPromoObj.ScreenAdFailEvent += (location, _) => OnScreenAdFail(location);
        crossPromoObj.ScreenAdHideEvent += (location, _) => ScreenAdHideEvent?.Invoke(location);
    }

    private void OnScreenAdFail(string location)
    {
        PMLogger.Log("PMCrossPromoMechanism :: OnScreenAdFail");
        ScreenAdFailEvent?.Invoke(location);
    }
}
