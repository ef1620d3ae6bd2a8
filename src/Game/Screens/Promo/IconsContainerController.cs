/*
 * Passes one show or hide call on to each direct child that carries an IconSizeHelper; other
 * children are left out.
 */
namespace Keltrava.Game.Screens.Promo;

/// <summary>Offers and withdraws the icon places that its children mark.</summary>
public sealed class IconsContainerController : Component
{
    private IEnumerable<IconSizeHelper> Markers => Object.Children.Select(child => child.Get<IconSizeHelper>()).OfType<IconSizeHelper>();

    public void ShowIcons(float time)
    {
        // No marker is started during review, whereas HideIcons runs regardless.
        if (PluginManagerFacade.Instance.IsInReview())
            return;
        foreach (var marker in Markers)
            marker.Show(time);
    }

    public void HideIcons(float time)
    {
        foreach (var marker in Markers)
            marker.Hide(time);
    }
}
