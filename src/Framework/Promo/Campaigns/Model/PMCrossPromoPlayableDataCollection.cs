/*
 * Keeps two lists of playable pages in the application's state and gives the address of a page
 * drawn at random from either, with the chances as weights.
 */
namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>The playable pages of the last application that listed any.</summary>
public static class PMCrossPromoPlayableDataCollection
{
    public static List<PMCrossPromoPlayableData> playableAds_inter
    {
        get => Application.State<Lists>().Interstitials;
        set => Application.State<Lists>().Interstitials = value;
    }

    public static List<PMCrossPromoPlayableData> playableAds_video
    {
        get => Application.State<Lists>().Videos;
        set => Application.State<Lists>().Videos = value;
    }

    public static string getPlayableAdURL_inter() => Draw(playableAds_inter);

    public static string getPlayableAdURL_video() => Draw(playableAds_video);

    /// <summary>
    /// With chances 30 and 50, a draw of 60 passes the sum 30 and stops at 80, the second page; a
    /// draw of 90 finds no page and gives an empty string.
    /// </summary>
    private static string Draw(List<PMCrossPromoPlayableData> pages) => Lottery.Draw(pages, page => page.chance, total: 100)?.playableURL ?? "";

    private sealed class Lists
    {
        public List<PMCrossPromoPlayableData> Interstitials = [], Videos = [];
    }
}
