namespace Keltrava.Game.Screens.Views;

/// <summary>Brings a decoration up to date whenever its view starts to come on top.</summary>
public sealed class ViewRefresher(Action<SceneObject> refresh) : UIViewEventsObserver
{
    protected override void OnCreate() => ParentVC?.WhenComing(() => refresh(Object));
}
