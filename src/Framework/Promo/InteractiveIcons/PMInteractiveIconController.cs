using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>Sits on an icon object's root, and turns touches into a press animation and a click.</summary>
public sealed class PMInteractiveIconController : Component
{
    public const float SCALE_TO_VALUE = 0.9f;

    private const float PressSeconds = 0.05f;
    private const int NoTween = -1;

    /// <summary>The running press and release tweens.</summary>
    private int scaleDownId = NoTween, scaleUpId = NoTween;

    public ObserverColliderPMGUI? colliderPMGUI { get; set; }

    public PMInteractiveIcon? InteractiveIcon { get; private set; }

    /// <summary>A touch has clicked the icon, which takes no other until it shows its next app.</summary>
    public bool BlockIcon { get; private set; }

    /// <summary>Starts the press animation and gives its id; -1 while the icon is blocked.</summary>
    public int MouseDown(Vector3 targetScale) => BlockIcon ? NoTween : scaleDownId = AnimMaster.ScaleTo(Object, targetScale, PressSeconds);

    public int MouseExit(Vector3 targetScale) => scaleUpId = AnimMaster.ScaleTo(Object, targetScale, PressSeconds);

    public void MouseUpAsButton() => After(Wait.EndOfFrame, () => InteractiveIcon?.Clicked());

    internal void Serve(PMInteractiveIcon icon) => (InteractiveIcon, BlockIcon) = (icon, false);

    protected override void OnCreate()
    {
        colliderPMGUI ??= FindCollider();
        if (colliderPMGUI is null)
            return;
        colliderPMGUI.TouchDown += HandleTouchDown;
        colliderPMGUI.TouchUp += HandleTouchUp;
        colliderPMGUI.TouchCancel += HandleTouchCancel;
        AnimMaster.stopAnimationEvent += EndOfAnim;
    }

    protected override void OnDestroy() => AnimMaster.stopAnimationEvent -= EndOfAnim;

    private void EndOfAnim(int id)
    {
        if (id == scaleDownId)
            scaleDownId = NoTween;
        else if (id == scaleUpId)
            scaleUpId = NoTween;
    }

    private ObserverColliderPMGUI? FindCollider()
    {
        Log.Warning($"InteractiveIcon [ {Object.Name} ] MISSING ColliderPMGUI! ATTACH IT! FIXING!");
        if (Object.Children is [var image, ..])
            return image.Get<ObserverColliderPMGUI>();
        Log.Warning($"Interactive Icon [ {Object.Name} ] MISSING TEXTURE! You must FIX IT!");
        return null;
    }

    private void HandleTouchDown(ObserverTouchPMGUI touch)
    {
        if (Object.Active)
            MouseDown(new Vector3(SCALE_TO_VALUE, SCALE_TO_VALUE, 1));
    }

    private void HandleTouchUp(ObserverTouchPMGUI touch)
    {
        if (InteractiveIcon is null || !Object.Active || BlockIcon)
            return;
        if (PMInteractiveIconsManager.Instance is not { TouchesOn: true })
        {
            HandleTouchCancel(touch);
            return;
        }
        BlockIcon = true;
        MouseUpAsButton();
    }

    private void HandleTouchCancel(ObserverTouchPMGUI touch)
    {
        // An icon that hid under the finger has to stay at no size.
        if (!Object.Active)
            return;
        if (scaleDownId != NoTween)
            AnimMaster.StopCoroutine(scaleDownId);
        MouseExit(Vector3.One);
    }
}
