/*
 * Refuses interstitials and answers a more-games request by opening a web address made of the
 * configured site, the page id and the local app_name parameter.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Ads.Adapters;

/// <summary>Serves more games by opening the game's page on the Everbadge site. Id, if any: the page.</summary>
public sealed class AndroidEverbadgeProvider : ProviderBase, IAdsProvider
{
    private const float EndAfterSeconds = 0.2f;

    private string everbadgeId = "";

    public bool ShowAd(string variant) => false;

    public override bool ShowMoreGames(string variant)
    {
        LeavingTheGame.OpenLink(
            $"{AdSettings.Current.MoreGamesUrl}{everbadgeId}?source={PluginManager.GetLocalParameter("app_name")}",
            () => OnFalseBackFromBackground(AdSurface.Page));
        PMLogger.Log("EVERBADGE");
        // Nothing here listens for the player's return from the page, so the end is reported by
        // timer, 0.2 seconds after the link was requested.
        CallLater(EndAfterSeconds, OnEndOfAd);
        return true;
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start Everbadge Initialization");
        everbadgeId = ids.FirstOrDefault("");
        PMLogger.Log("Finish Everbadge Initialization");
    }
}
