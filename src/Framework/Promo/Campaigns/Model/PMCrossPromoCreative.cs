namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>One picture that promotes an application, in the variant that suits this screen.</summary>
public class PMCrossPromoCreative(PMCrossPromoApplication app, float chance, string link, PMCrossPromoCreativeType type)
{
    public PMCrossPromoCreative(PMCrossPromoApplication app, float chance, string link, int type)
        : this(app, chance, link, (PMCrossPromoCreativeType)type)
    {
    }

    /// <param name="extra">Not read.</param>
    public PMCrossPromoCreative(PMCrossPromoApplication app, float chance, string link, PMCrossPromoCreativeType type, object? extra)
        : this(app, chance, link, type)
    {
    }

    /// <param name="extra">Not read.</param>
    public PMCrossPromoCreative(PMCrossPromoApplication app, float chance, string link, int type, object? extra)
        : this(app, chance, link, (PMCrossPromoCreativeType)type)
    {
    }

    /// <summary>Its place among all of the application's creatives, counted from 1.</summary>
    public string Id { get; set; } = "";

    public PMCrossPromoApplication App { get; } = app;

    /// <summary>A fraction, despite the name.</summary>
    public float PercentageChance { get; } = chance;

    /// <summary>The picture's address.</summary>
    public string Link { get; } = link;

    public PMCrossPromoCreativeType Type { get; } = type;

    /// <summary>Where its requests and impressions are counted.</summary>
    public PMImpressionType Surface => Type switch
    {
        PMCrossPromoCreativeType.banner => PMImpressionType.cross_promo_banner,
        PMCrossPromoCreativeType.screen_ad => PMImpressionType.screen_ad,
        _ => PMImpressionType.cross_promo_interstitial,
    };
}
