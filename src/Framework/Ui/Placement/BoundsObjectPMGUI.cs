/*
 * Measures a box from renderers, a collider or other boxes, as boundsMode says. Start calls Init,
 * which measures once, but reading Bounds measures again every time, so a caller gets the current
 * box and pays for the search. TransformOffsetLast works from the box that the last measurement
 * stored.
 */
namespace Keltrava.Framework.Ui.Placement;

/// <summary>An object's box in the world, for widgets that place or animate it by its size.</summary>
public class BoundsObjectPMGUI : Component
{
    private Bounds bounds;
    private bool isInitialized;

    public enum BoundsCalculation
    {
        AllRenderers,
        MainRenderer,
        SelectedRenderers,
        MainCollider,
        BoundsObjects,
    }

    public BoundsCalculation boundsMode { get; set; }
    public Renderer[] renderers { get; set; } = [];
    public BoundsObjectPMGUI[] boundsObjects { get; set; } = [];

    public Bounds Bounds
    {
        get
        {
            CalculateBounds();
            return bounds;
        }
    }

    /// <summary>From the box's centre to the object's origin; zero while the box is empty.</summary>
    public Vector3 TransformOffset => Bounds == default ? Vector3.Zero : TransformOffsetLast;

    /// <summary>
    /// Measures nothing itself; TransformOffset reads Bounds just before it to have a fresh box.
    /// </summary>
    public Vector3 TransformOffsetLast => (Transform.Position - bounds.Center) with { Z = 0 };

    public void Init()
    {
        if (isInitialized)
            return;
        InitRenderers();
        CalculateBounds();
        isInitialized = true;
    }

    public void InitRenderers()
    {
        if (boundsMode == BoundsCalculation.AllRenderers)
            renderers = [];
    }

    /// <summary>
    /// With no renderer or collider on the object, the two main modes keep the previous box.
    /// </summary>
    public virtual void CalculateBounds() => bounds = boundsMode switch
    {
        BoundsCalculation.AllRenderers => UtilPMGUI.CalculateObjectBounds(Object),
        BoundsCalculation.MainRenderer => Object.Get<Renderer>()?.Bounds ?? bounds,
        BoundsCalculation.SelectedRenderers => UtilPMGUI.CalculateObjectBounds(renderers),
        BoundsCalculation.MainCollider => Object.Get<Collider>()?.Bounds ?? bounds,
        _ => CalculateTotalBoundsObjects(),
    };

    /// <summary>
    /// Each part measures itself afresh, so the parts must not lead back to this object, or the
    /// calls would never end. No parts give the default box.
    /// </summary>
    public Bounds CalculateTotalBoundsObjects() => UtilPMGUI.Enclose(boundsObjects.Select(part => part.Bounds));

    protected override void Start() => Init();
}
