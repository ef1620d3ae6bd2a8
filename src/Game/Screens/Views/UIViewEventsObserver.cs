namespace Keltrava.Game.Screens.Views;

/// <summary>The base of components that need the view they belong to.</summary>
public class UIViewEventsObserver : Component
{
    public UIViewController? ParentVC => field ??= FindParentVC(Transform);

    public static UIViewController? FindParentVC(Transform t) => t.Object.GetInParents<UIViewController>();
}
