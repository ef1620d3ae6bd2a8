namespace Keltrava.Framework.Ui.Legacy.Menus;

/// <summary>Whether a window's children animate after it or with it. In the last two modes they do so only when it opens.</summary>
public enum MenuAnimationMode
{
    ChildrenSequential,
    ChildrenSimultaneous,
    ChildrenSequentialOnlyEnable,
    ChildrenSimultaneousOnlyEnable,
}
