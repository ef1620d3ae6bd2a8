namespace Keltrava.Framework.Core.Values;

/// <summary>The surface on which a promoted app was seen.</summary>
public enum PMImpressionType
{
    all,
    interactive_icon,
    cross_promo_interstitial,
    cross_promo_banner,
    more_games_icon,
    more_games_banner,
    screen_ad,
}
