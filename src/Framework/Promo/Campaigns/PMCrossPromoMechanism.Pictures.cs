using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Promo.Campaigns.Model;

namespace Keltrava.Framework.Promo.Campaigns;

public sealed partial class PMCrossPromoMechanism
{
    /// <summary>Real seconds. Other ads wait while an interstitial's picture is on its way.</summary>
    private const float PictureTimeout = 20;

    /// <summary>Pictures downloaded in advance, by location and kind. An entry stays until the display reports an outcome.</summary>
    private readonly Dictionary<(string Location, PMAdType Kind), (PMCrossPromoCreative Creative, Texture Texture)> cachedTexture = [];

    /// <summary>Replaces the close button's picture, if the download gives one.</summary>
    public void DownloadRedCross(string url)
    {
        PMLogger.Log($"START DOWNLOAD RedCross Promo for URL = {url}");
        StartRoutine(Download(url, url, texture =>
        {
            if (texture is null)
                return;
            PMLogger.Log("PMCrossPromoMechanism Red Cross downloading success");
            crossPromoObj.closeCollider.Object.Require<Sprite>().Texture = texture;
        }));
    }

    private static IEnumerator<Wait> Download(string url, string subject, Action<Texture?> finished)
    {
        var request = new WebRequest(url) { Timeout = PictureTimeout }.Send();
        yield return Wait.For(request);
        var texture = request.DecodePicture();
        if (request.Error is not null)
            PMLogger.Log($"PMCrossPromoMechanism WARNING DOWNLOAD RESOURCE {subject}");
        else if (texture is null)
            PMLogger.Log($"PMCrossPromoMechanism WARNING DOWNLOAD LINK {subject} IS NULL");
        else
            PMLogger.Log($"Downloading success: {url}");
        finished(texture);
    }

    private static void TrackRequest(PMCrossPromoCreative creative, PMAdType kind, string variant) =>
        PMAdTracker.instance?.TrackRequest(PMAdTracker.HouseTag, kind, creative.App.appId, variant, creative.Id);

    private static void TrackDisplay(PMCrossPromoCreative creative, PMAdType kind, string variant) =>
        PMAdTracker.instance?.TrackDisplay(PMAdTracker.HouseTag, kind, creative.App.appId, variant, creative.Id);

    private Routine DownloadCreative(PMCrossPromoCreative creative, Action<Texture?> finished)
    {
        var appId = creative.App.appId;
        PMActivityTracker.TrackAppRequest(appId, creative.Surface);
        PMLogger.Log($"PMCrossPromoMechanism START DOWNLOAD interstitial for {appId} and URL={creative.Link} type?={creative.Type}");
        return StartRoutine(Download(creative.Link, appId, finished));
    }

    /// <summary>The cached picture, as long as the present campaign still promotes its application.</summary>
    private (PMCrossPromoCreative Creative, Texture Texture)? Cached(string location, PMAdType kind) =>
        cachedTexture.TryGetValue((location, kind), out var entry) && CampaignAt(location)?.CanShowApp(entry.Creative.App) == true ? entry : null;

    /// <summary>Keeps a finished download for a later show; false when it gave no picture.</summary>
    private bool Keep(string location, PMAdType kind, PMCrossPromoCreative creative, Texture? texture)
    {
        if (texture is not null)
            cachedTexture[(location, kind)] = (creative, texture);
        return texture is not null;
    }

    private void ReportClick(string location, PMCrossPromoApplication app) => CampaignAt(location)?.CrossPromoWasClicked(app);
}
