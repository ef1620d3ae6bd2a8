/*
 * Takes the window through Opening, Open, Closing and Closed, and announces each step to the
 * manager. Open and Close hand the work to the animation stages and return before it ends; the
 * immediate forms pass through both states in one call. Both kinds first end a run that is still
 * under way, so its closing event comes before the new one's first.
 */
namespace Keltrava.Framework.Ui.Legacy.Menus;

/// <summary>A full-screen panel that waits beside the screen and animates in and out, with its elements.</summary>
public sealed partial class MenuWindowPMGUI : MenuElementPMGUI
{
    public event Action? ChildrenAnimationsFinished;

    public MenuAnimationMode animationMode { get; set; }

    /// <summary>Opened at once when the window registers.</summary>
    public bool isDefault { get; set; }

    /// <summary>Whether new touches are refused while it animates.</summary>
    public bool isLockingMenu { get; set; } = true;

    public bool IsAnimating { get; private set; }

    public MenuState CurrentMenuState { get; private set; }

    private static MenuManagerPMGUI Manager => MenuManagerPMGUI.Instance;

    private bool IsSequential => animationMode is MenuAnimationMode.ChildrenSequential or MenuAnimationMode.ChildrenSequentialOnlyEnable;

    public void Open()
    {
        if (!CanAnimate)
        {
            OpenImmediate();
            return;
        }

        // Before Enter, because it picks the final state from the current one.
        StopAnimating();
        if (!IsAnimationMovementDefined)
            PlaceEnabled();
        Enter(MenuState.Opening);
        // Children that wait for the window must already show their first frame, or they would be
        // seen finished and then jump back.
        if (IsSequential)
            ChildAnimations.ForEach(child => child.Rewind());
        Animate(PlayMain, PlayChildren);
    }

    public void Close()
    {
        if (!CanAnimate)
        {
            CloseImmediate();
            return;
        }

        StopAnimating();
        Enter(MenuState.Closing);
        var childrenTakePart = animationMode is MenuAnimationMode.ChildrenSequential or MenuAnimationMode.ChildrenSimultaneous;
        // The reverse of opening: children first, then the window. With null only the window's own
        // animation plays.
        Animate(childrenTakePart ? PlayChildren : null, PlayMain);
    }

    public void OpenImmediate()
    {
        Interrupt();
        Enter(MenuState.Opening);
        if (IsAnimationMovementDefined)
            gameObjectAnimation!.SetLastFrame();
        else
            PlaceEnabled();
        // Comes after the placement, so that MenuOpened listeners find the window in its final
        // position.
        Enter(MenuState.Open);
    }

    public void CloseImmediate()
    {
        Interrupt();
        Enter(MenuState.Closing);
        PlaceDisabled();
        Enter(MenuState.Closed);
    }

    /// <summary>
    /// Drops the remaining waits, stops the awaited children and announces Open, whatever the state
    /// was before.
    /// </summary>
    public void OpenAnimationFinished()
    {
        DropAnimations();
        Enter(MenuState.Open);
    }

    /// <summary>
    /// The only place where the state changes. It is stored before the announcement, so listeners
    /// read the new one.
    /// </summary>
    private void Enter(MenuState state)
    {
        CurrentMenuState = state;
        Action<MenuWindowPMGUI> announce = state switch
        {
            MenuState.Opening => Manager.OnMenuOpen,
            MenuState.Open => Manager.OnMenuOpened,
            MenuState.Closing => Manager.OnMenuClose,
            _ => Manager.OnMenuClosed,
        };
        announce(this);
    }
}
