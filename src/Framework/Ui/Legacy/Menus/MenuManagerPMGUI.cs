/*
 * Windows register here when they start and leave when they are destroyed. Opening by name finds
 * the window, normally closes the current one, and then lets the new one run its own animation.
 * The windows report their state changes back through the On methods, which pass them on as
 * events. Only the current window is remembered, so a window opened without overriding it must be
 * closed by name.
 */
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Placement;
using static Keltrava.Framework.Ui.Animation.AnimationDataPMGUI;

namespace Keltrava.Framework.Ui.Legacy.Menus;

/// <summary>Knows the windows by their objects' names, and which is current. Going back reopens no earlier window.</summary>
public sealed class MenuManagerPMGUI
{
    private readonly Dictionary<string, MenuWindowPMGUI> menus = [];

    /// <summary>
    /// MenuOpen and MenuClose mark the start of a change, MenuOpened and MenuClosed its end.
    /// </summary>
    public event Action<MenuWindowPMGUI>? MenuOpen, MenuClose, MenuOpened, MenuClosed;

    public static MenuManagerPMGUI Instance => Application.State<MenuManagerPMGUI>();

    public MenuWindowPMGUI? CurrentMenu { get; private set; }

    /// <summary>
    /// Windows that do not lock the menu may animate without being counted.
    /// </summary>
    public bool IsAnimating => menus.Values.Any(window => window is { IsAnimating: true, isLockingMenu: true });

    public int WindowsInCycle => CurrentMenu is null ? 0 : 1;

    public MenuWindowPMGUI? GetMenu(string name) => menus.GetValueOrDefault(name);

    /// <summary>
    /// Names must be unique, since a second window of the same name replaces the first. A default
    /// window becomes current without animation; another one is put at its waiting place.
    /// </summary>
    public void RegisterElement(MenuWindowPMGUI window)
    {
        menus[window.Object.Name] = window;
        if (window.isDefault)
            OpenMenu(window, animate: false, overrideCurrent: true);
        else
            window.ResetPlacementDisabled();
    }

    public void RemoveElement(MenuWindowPMGUI window) => menus.Remove(window.Object.Name);

    public void OpenMenu(string name, bool animate = true, bool overrideCurrent = true) => OpenMenu(GetMenu(name), animate, overrideCurrent);

    public void OpenMenu(MenuWindowPMGUI? window, bool animate, bool overrideCurrent)
    {
        // An unknown name arrives as null and is ignored. A window that is still closing passes
        // and can be turned round.
        if (window is null or { CurrentMenuState: MenuState.Open or MenuState.Opening })
            return;
        if (overrideCurrent)
        {
            DisableCurrent(animate);
            // Set after the old window is closed, since closing clears CurrentMenu, and before the
            // new one opens, so that listeners already see it as current.
            CurrentMenu = window;
        }
        if (animate)
            window.Open();
        else
            window.OpenImmediate();
    }

    public void CloseMenu(string name, bool animate = true) => CloseMenu(GetMenu(name), animate);

    public void CloseMenu(MenuWindowPMGUI? window, bool animate)
    {
        // Forgotten first, or a listener that opens the next window would have this one closed again, without end.
        if (window == CurrentMenu)
            CurrentMenu = null;
        if (animate)
            window.OrNull()?.Close();
        else
            window.OrNull()?.CloseImmediate();
    }

    public void GoBack(bool animate = true) => CloseMenu(CurrentMenu, animate);

    /// <summary>Closes the current window towards the side opposite the one that it came from.</summary>
    public void DisableCurrent(bool animate = true)
    {
        // Closing plays the opening backwards, so the edge must change before GoBack starts it.
        ReverseAnimationEdge(CurrentMenu?.gameObjectAnimation);
        GoBack(animate);
    }

    /// <summary>
    /// Changes the animation's own data, so a window that came from one side and left by the other
    /// also comes from that other side next time. Moves that do not start outside a screen edge are
    /// left alone.
    /// </summary>
    public void ReverseAnimationEdge(GameObjectAnimationPMGUI? animation)
    {
        if (animation?.GetDataOfType(AnimationType.Move) is { positionFromType: PositionType.ScreenEdgeOutside } move)
            move.positionFromEdge = PlacementManagerPMGUI.Instance.GetOppositeEdge(move.positionFromEdge);
    }

    public void OnMenuOpen(MenuWindowPMGUI window) => MenuOpen?.Invoke(window);
    public void OnMenuClose(MenuWindowPMGUI window) => MenuClose?.Invoke(window);
    public void OnMenuOpened(MenuWindowPMGUI window) => MenuOpened?.Invoke(window);
    public void OnMenuClosed(MenuWindowPMGUI window) => MenuClosed?.Invoke(window);
}
