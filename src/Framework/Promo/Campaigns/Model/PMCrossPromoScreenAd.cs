namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>A picture that stands over the game without stopping it.</summary>
public sealed class PMCrossPromoScreenAd(
    PMCrossPromoApplication app, float chance, string link, PMCrossPromoCreativeType type,
    float x, float y, float height, PMCrossPromoCreativeAligment aligment) : PMCrossPromoCreative(app, chance, link, type)
{
    /// <summary>A fraction of the screen's height.</summary>
    public float ScreenAdHeight { get; } = height;

    public PMCrossPromoCreativeAligment Aligment { get; } = aligment;

    /// <summary>Fractions of the screen. The layout takes no notice of them.</summary>
    public Vector2 Position { get; } = new(x, y);
}
