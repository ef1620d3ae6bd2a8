/*
 * Holds one counter for each PMImpressionType in an array indexed by the enum's value, which needs
 * those values to run from 0 without gaps. PMActivityTracker keeps separate objects for requests
 * and for impressions.
 */
namespace Keltrava.Framework.Ads.Tracking;

/// <summary>How often one promoted application was counted, on each surface and in all.</summary>
public sealed class PMAppImpression(string appId)
{
    private readonly int[] counts = new int[Enum.GetValues<PMImpressionType>().Length];

    public string AppId { get; } = appId;

    public int all => this[PMImpressionType.all];
    public int ii => this[PMImpressionType.interactive_icon];
    public int cpInter => this[PMImpressionType.cross_promo_interstitial];
    public int cpBanner => this[PMImpressionType.cross_promo_banner];
    public int mgBanner => this[PMImpressionType.more_games_banner];
    public int mgIcon => this[PMImpressionType.more_games_icon];
    public int screenAd => this[PMImpressionType.screen_ad];

    public int this[PMImpressionType type] => Enum.IsDefined(type) ? counts[(int)type] : 0;

    public void Count(PMImpressionType type)
    {
        // The total rises once for each call, also for an undefined type, which has no counter of
        // its own and reads as 0.
        counts[(int)PMImpressionType.all]++;
        if (type != PMImpressionType.all && Enum.IsDefined(type))
            counts[(int)type]++;
    }
}
