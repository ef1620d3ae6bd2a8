/*
 * Waits three seconds after the start, collects the icon ids of its direct children, and then ties
 * their registration to the parent view's coming and going. Both handlers walk the same id list,
 * so the ids registered are the ones withdrawn, and each also runs the object's own show or hide
 * action if it has one.
 */
using Keltrava.Framework.Ui.Animation;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Promo.Legacy;

/// <summary>Registers the scene icons among its children while its view is on top.</summary>
public sealed class InteractiveIconsController : UIViewEventsObserver
{
    private const float StartDelay = 3;

    public IReadOnlyList<int> iconsIds { get; private set; } = [];

    public bool ShouldShowIcons() => true;

    public void RegisterInteractiveIcons()
    {
        foreach (var id in iconsIds)
            PluginManagerFacade.Instance.RegisterSceneInteractiveIcon(id);
    }

    public void UnregisterInteractiveIcons(float timeToHide)
    {
        foreach (var id in iconsIds)
            PluginManagerFacade.Instance.UnregisterSceneInteractiveIcon(id, timeToHide);
    }

    protected override void Start() => CallLater(StartDelay, FollowView);

    private void FollowView()
    {
        // A child without the animation component yields null, which OfType drops. The list is
        // filled before the handlers are attached, so neither runs on the empty one.
        iconsIds = [.. Object.Children.Select(child => child.Get<GameObjectAnimationPMGUI>()?.sceneIconId).OfType<int>().Order()];
        ParentVC?.WhenComing(HandleComing);
        ParentVC?.WhenGoing(HandleGoing);
    }

    private void HandleComing()
    {
        RegisterInteractiveIcons();
        Object.Get<UIViewActionOnShowHide>()?.Show();
    }

    private void HandleGoing()
    {
        UnregisterInteractiveIcons(0);
        Object.Get<UIViewActionOnShowHide>()?.Hide();
    }
}
