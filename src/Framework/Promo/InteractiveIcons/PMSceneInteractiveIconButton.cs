using Keltrava.Framework.Ui.Animation;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>Sits beside the collider on a child of a scene icon, which the overlay's dispatcher does not see, and follows the pointer.</summary>
public sealed class PMSceneInteractiveIconButton : Component
{
    private PushStatus pushStatus;

    private enum PushStatus { ButtonReleased, ButtonPushed, ButtonPushedOverIcon }

    protected override void Update()
    {
        if ((pushStatus == PushStatus.ButtonReleased && !Input.PointerPressed)
            || Object.Parent?.Get<PMInteractiveIconController>() is not { } controller
            || Object.Parent.Get<GameObjectAnimationPMGUI>() is not { sceneIconId: >= 0 } animation)
        {
            return;
        }

        var isOver = IsUnderPointer();
        if (Input.PointerPressed && !isOver)
            return;
        var before = pushStatus;
        pushStatus = !Input.PointerHeld ? PushStatus.ButtonReleased : isOver ? PushStatus.ButtonPushedOverIcon : PushStatus.ButtonPushed;
        if (pushStatus == before)
            return;
        if (pushStatus == PushStatus.ButtonPushedOverIcon)
            controller.MouseDown(animation.GetScaleTo() * PMInteractiveIconController.SCALE_TO_VALUE);
        else
            controller.MouseExit(animation.GetScaleTo());

        if (Input.PointerReleased && isOver)
        {
            PMLogger.Log($"Clicked: {animation.sceneIconId} - {animation.Object.Name}");
            controller.MouseUpAsButton();
        }
    }

    protected override void OnDisable() => pushStatus = PushStatus.ButtonReleased;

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
