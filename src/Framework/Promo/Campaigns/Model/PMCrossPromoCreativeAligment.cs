namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>Whether a screen ad lies on the screen's vertical centre line, or to one side of it.</summary>
public enum PMCrossPromoCreativeAligment
{
    center = 1,
    left,
    right,
}
