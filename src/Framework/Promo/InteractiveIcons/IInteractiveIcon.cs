using Keltrava.Framework.Ui.Animation;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>One icon, as its manager sees it. Each event carries the icon's id, and those that end a hold hand its object back.</summary>
public interface IInteractiveIcon
{
    event PMAction<GameObjectAnimationPMGUI?, int>? ShowIconFailEvent;
    event PMActionInt? IconClikedEvent;
    event PMAction<GameObjectAnimationPMGUI?, int>? IconHideEvent;
    event PMActionInt? IconShowEvent;

    bool IsSceneIcon { get; }

    /// <summary>The app that is shown, or was shown last.</summary>
    string Appid { get; }

    int X { get; }
    int Y { get; }
    int Id { get; }

    /// <summary>False when the icon has no object. Otherwise an event follows, perhaps before the call returns.</summary>
    bool Show(string appId);

    void Hide(float timeToHide);

    void RepositionIcon(Vector2 oldScreenResolution);

    bool IconObjectExists();

    /// <summary>"1" for an app's main picture, "2" for its first alternative, and so on.</summary>
    string GetCreative();
}
