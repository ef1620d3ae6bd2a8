using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Promo;

/// <summary>Offers the places of its object's <see cref="IconsContainerController"/> while its view is on top.</summary>
public sealed class ViewIconPlaces : UIViewEventsObserver
{
    private const float FadeTime = 0.12f;

    private bool offered;

    protected override void OnCreate()
    {
        var view = ParentVC!;
        view.ShowAnimationDidFinish += Offer;
        view.RecoverAnimationDidFinish += Offer;
        view.WhenGoing(() => Withdraw(FadeTime));
    }

    /// <summary>Screen places outlive the scene, which can end with the view still on top.</summary>
    protected override void OnDisable()
    {
        if (offered && !Application.IsQuitting)
            Withdraw(0);
    }

    private void Offer(UIViewController view)
    {
        offered = true;
        Object.Require<IconsContainerController>().ShowIcons(0);
    }

    private void Withdraw(float time)
    {
        offered = false;
        Object.Require<IconsContainerController>().HideIcons(time);
    }
}
