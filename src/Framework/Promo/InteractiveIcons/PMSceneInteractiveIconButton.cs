using Keltrava.Framework.Ui.Animation;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>
/// Sits beside the collider on a child of a scene icon, which the overlay's dispatcher does not see, and follows the pointer:
/// a press, a release, leaving and entering the collider while held, and a click.
/// </summary>
public sealed class PMSceneInteractiveIconButton : Component
{
    private bool iconEnabled = true;
    private PushStatus pushStatus;
    private bool initialized;
    private PMInteractiveIconController? controller;
    private GameObjectAnimationPMGUI? animationObject;
    private Vector3 originalScaleTo;
    private int lastAnimationId;

    /// <summary>The pointer went down on this collider and is still held.</summary>
    private bool isPressedHere;

    /// <summary>Where the pointer was, over the collider or not, at the last frame of that press.</summary>
    private bool wasOver;

    private enum PushStatus { ButtonReleased, ButtonPushed, ButtonPushedOverIcon }

    private bool IsReady => initialized && iconEnabled;

    protected override void OnCreate() => SetUp();

    protected override void Update()
    {
        if (!isPressedHere && !Input.PointerPressed)
            return;
        var isOver = IsUnderPointer();
        if (Input.PointerPressed)
        {
            if (isOver)
                OnMouseDown();
            isPressedHere = isOver;
        }
        else if (isOver != wasOver)
        {
            if (isOver)
                OnMouseEnter();
            else
                OnMouseExit();
        }
        wasOver = isOver;

        // A tap can press and release within one frame.
        if (!isPressedHere || !Input.PointerReleased)
            return;
        isPressedHere = false;
        OnMouseUp();
        if (isOver)
            OnMouseUpAsButton();
    }

    protected override void OnDisable() => (pushStatus, isPressedHere) = (PushStatus.ButtonReleased, false);

    private void SetUp()
    {
        controller = Object.Parent?.Get<PMInteractiveIconController>();
        animationObject = Object.Parent?.Get<GameObjectAnimationPMGUI>();
        if (controller is null || animationObject is null)
            return;
        originalScaleTo = animationObject.GetScaleTo();
        initialized = true;
        if (animationObject.sceneIconId < 0)
            iconEnabled = false;
    }

    private void OnMouseDown()
    {
        if (!initialized)
            SetUp();
        if (IsReady)
            Push();
    }

    private void OnMouseUp()
    {
        if (IsReady)
            Release();
    }

    /// <summary>A press animation that is still running finishes first; entering again then presses once it has.</summary>
    private void OnMouseExit()
    {
        if (!IsReady || pushStatus != PushStatus.ButtonPushedOverIcon)
            return;
        pushStatus = PushStatus.ButtonPushed;
        if (!AnimMaster.CoroutineStillAlive(lastAnimationId))
            Release();
    }

    private void OnMouseEnter()
    {
        if (IsReady && pushStatus == PushStatus.ButtonPushed && !AnimMaster.CoroutineStillAlive(lastAnimationId))
            Push();
    }

    private void OnMouseUpAsButton()
    {
        if (!IsReady)
            return;
        PMLogger.Log($"Clicked: {animationObject!.sceneIconId} - {animationObject.Object.Name}");
        controller!.MouseUpAsButton();
    }

    private void Push()
    {
        lastAnimationId = controller!.MouseDown(originalScaleTo * PMInteractiveIconController.SCALE_TO_VALUE);
        pushStatus = PushStatus.ButtonPushedOverIcon;
    }

    private void Release()
    {
        lastAnimationId = controller!.MouseExit(originalScaleTo);
        pushStatus = PushStatus.ButtonReleased;
    }

    /// <summary>Whatever collider the topmost camera sees there takes the pointer, so an ad in front of the icon covers it.</summary>
    private bool IsUnderPointer()
    {
        for (var i = Camera.All.Count - 1; i >= 0; i--)
        {
            var camera = Camera.All[i];
            if (PhysicsWorld.Raycast(camera.ScreenToRay(Input.PointerPosition), camera.Far, camera.Layers) is { } hit)
                return hit.Object == Object;
        }
        return false;
    }
}
