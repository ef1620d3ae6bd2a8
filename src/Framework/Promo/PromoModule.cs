/*
 * Ties each template path to the method that builds its objects, so that other code can create
 * them by path, as RatingRequest does with RatingTemplate.Path. The builders are passed as method
 * references and not called here. Register has to run before the first creation by path.
 */
using Keltrava.Framework.Promo.Campaigns.Display;
using Keltrava.Framework.Promo.InteractiveIcons;
using Keltrava.Framework.Promo.MoreGames;
using Keltrava.Framework.Promo.Rating;

namespace Keltrava.Framework.Promo;

/// <summary>Registers the templates of the cross-promotion, the icons, the more-games window and the rating panel.</summary>
internal static class PromoModule
{
    public static void Register()
    {
        Resources.RegisterTemplate(CrossPromoTemplate.Path, CrossPromoTemplate.Build);
        Resources.RegisterTemplate(InteractiveIconTemplate.Path, InteractiveIconTemplate.ScreenIcon);
        Resources.RegisterTemplate(MoreGamesTemplates.WindowPath, MoreGamesTemplates.Window);
        Resources.RegisterTemplate(MoreGamesTemplates.IconPath, MoreGamesTemplates.Icon);
        Resources.RegisterTemplate(RatingTemplate.Path, RatingTemplate.Build);
    }
}
