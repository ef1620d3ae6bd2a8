using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Promo;

/// <summary>Offers the places of its object's <see cref="IconsContainerController"/> while its view is on top and nothing covers it.</summary>
public sealed class ViewIconPlaces : UIViewEventsObserver
{
    private const float FadeTime = 0.12f;

    private bool isOnTop;
    private bool offered;

    protected override void OnCreate()
    {
        var view = ParentVC!;
        view.ShowAnimationDidFinish += _ => isOnTop = true;
        view.RecoverAnimationDidFinish += _ => isOnTop = true;
        view.WhenGoing(() => Leave(FadeTime));
    }

    /// <summary>The daily bonus covers the top view without being a view itself, so no event tells of it.</summary>
    protected override void Update() => Offer(isOnTop && !UIViewNavigation.Instance.IsTopViewControllerBlocked, FadeTime);

    /// <summary>Screen places outlive the scene, which can end with the view still on top.</summary>
    protected override void OnDisable()
    {
        if (!Application.IsQuitting)
            Leave(0);
    }

    private void Leave(float fadeTime)
    {
        isOnTop = false;
        Offer(false, fadeTime);
    }

    private void Offer(bool offers, float fadeTime)
    {
        if (offers == offered)
            return;
        offered = offers;
        var places = Object.Require<IconsContainerController>();
        if (offers)
            places.ShowIcons(0);
        else
            places.HideIcons(fadeTime);
    }
}
