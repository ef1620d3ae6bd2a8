/*
 * Sets the window up and decides where it stands when open and when closed. OnCreate puts it in
 * front of the camera, reads the animation's start values there and collects the children. Start
 * then moves it to its closed place and registers it, which may open it at once. A window whose
 * animation moves it is placed by that animation's frames, others by PlaceEnabled and
 * ResetPlacementDisabled.
 */
using Keltrava.Framework.Ui.Placement;
using static Keltrava.Framework.Ui.Animation.AnimationDataPMGUI;
using static Keltrava.Framework.Ui.Placement.PlacementManagerPMGUI;

namespace Keltrava.Framework.Ui.Legacy.Menus;

public sealed partial class MenuWindowPMGUI
{
    /// <summary>Where the window waits when it is closed and its animation does not move it.</summary>
    public WindowPlacementData defaultPlacementData { get; set; } = new();

    /// <summary>
    /// Read once, in OnCreate; a later change does not move the window.
    /// </summary>
    public float guiZPosition { get; set; }

    // Carried for a scene's own use; the window reads none of them.
    public Vector3 offscreenPosition { get; set; }
    public Vector3 destinationPosition { get; set; }
    public bool isOffscreen { get; set; }
    public Camera? cameraGUI { get; set; }

    public bool IsAnimationMovementDefined => IsAnimationPlayable && gameObjectAnimation.IsTypeDefined(AnimationType.Move);

    private static PlacementManagerPMGUI Placer => PlacementManagerPMGUI.Instance;

    /// <summary>
    /// Puts the window outside the chosen screen edge. Without a collider its size is taken to be
    /// the whole screen.
    /// </summary>
    public void ResetPlacementDisabled()
    {
        var (edge, margin, local) = defaultPlacementData;
        var bounds = Object.Get<Collider>()?.Bounds ?? Bounds.Around(Transform.Position, Placer.ScreenWorldSize.WithZ(0));
        Transform.LocalPosition =
            Placer.GetScreenEdgePosition(edge, Transform, Transform.LocalPosition, bounds, margin, local, insideScreen: false);
    }

    protected override void OnCreate()
    {
        // Finds the window's own animation, which PrepareAnimation needs.
        base.OnCreate();
        Transform.Position = Transform.Position with { Z = guiZPosition };
        // Must come before PrepareAnimation, which reads the start values and the depth from the
        // current placement.
        PlaceEnabled();
        PrepareAnimation();
        // The search also returns the window itself, which would otherwise be played as its own
        // child.
        childElements = Object.GetAllInChildren<MenuElementPMGUI>().FindAll(element => element != this);
        childElements.ForEach(child => child.FindParts());
        Object.Get<BoxCollider>()?.Size = Placer.ScreenWorldSize.WithZ(0);
        Scene.Loaded += ReplayOpening;
    }

    protected override void Start()
    {
        // Comes before registration, because a default window is opened there and would be moved
        // away again.
        PlaceDisabled();
        Manager.RegisterElement(this);
    }

    protected override void OnDestroy()
    {
        // Otherwise the event would keep hold of the destroyed window and call it at the next
        // load.
        Scene.Loaded -= ReplayOpening;
        Manager.RemoveElement(this);
    }

    private void PrepareAnimation()
    {
        if (!IsAnimationPlayable)
            return;
        gameObjectAnimation.InitStartValues();
        if (gameObjectAnimation.GetDataOfType(AnimationType.Move) is { positionToType: PositionType.LocalPosition } move)
        {
            var cameraDepth = move.compensateLocalPosition ? Placer.Cam.Transform.LocalPosition.Z : 0;
            // Keeps the move from changing the window's depth. A window at 10 with a camera at
            // -100 gets 10 - (-100) = 110 when compensating, and 10 otherwise.
            move.positionTo = move.positionTo with { Z = Transform.LocalPosition.Z - cameraDepth };
        }
    }

    private void ReplayOpening(string scene)
    {
        // Calls Open directly, because the manager ignores a window that is already open. The
        // opening events are raised again.
        if (CurrentMenuState == MenuState.Open)
            Open();
    }

    /// <summary>
    /// Follows the camera in x and y only; the depth stays.
    /// </summary>
    private void PlaceEnabled() => Transform.Position = Placer.Cam.Transform.Position with { Z = Transform.Position.Z };

    private void PlaceDisabled()
    {
        // The first frame of a moving animation is the closed placement.
        if (IsAnimationMovementDefined)
            gameObjectAnimation!.Rewind();
        else
            ResetPlacementDisabled();
    }

    public sealed record WindowPlacementData(
        ScreenEdgePosition defaultOffscreenPosition = ScreenEdgePosition.Bottom,
        Vector2 defaultOffscreenMargin = default,
        bool useLocalPosition = true);
}
