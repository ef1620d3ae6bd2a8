using Keltrava.Game.Screens.Promo;

namespace Keltrava.Game.Scenes.Menu;

/// <summary>Where a view of the menu has room for one of the publisher's interactive icons.</summary>
public static class IconPlaces
{
    public static SceneObject Container(float x, float y, float iconSize)
    {
        var reach = iconSize / (2 * IconSizeHelper.SizeFactor);
        var marker = new SceneObject("Marker", new IconSizeHelper(), new SceneObject("UpLeft").At(-reach, reach));
        return new SceneObject("InteractiveIconsContainer", new IconsContainerController(), new ViewIconPlaces(), marker).At(x, y);
    }
}
