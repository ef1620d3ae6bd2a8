namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>The kinds of creative, by their numbers in the campaign document. The two videos only name what a selection asks for.</summary>
public enum PMCrossPromoCreativeType
{
    fullscreen = 1,
    rect,
    banner,
    screen_ad,
    video,
    interstitialVideo,
}
