using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Game.Core.Construction;

/// <summary>Turns the pointer into construction: a drag from a point draws, a double tap removes, any other drag pans, a pinch zooms.</summary>
public sealed partial class TouchesInput : Component
{
    private const float PixelsPerCm = Screen.Dpi / 2.54f;
    private const float TapSlop = 0.5f * PixelsPerCm;
    private const float DoubleTapSeconds = 1;

    private EngineController engineController = null!;
    private UnderConstructionSpritesManager ucsm = null!;
    private int bridgeCost = -100;
    private (Vector2 Position, float Time)? press;
    private (Vector2 Position, float Time)? previousTap;

    /// <summary>Raised with the element's start and end.</summary>
    public event Action<Vector2, Vector2>? ElementPlaced;

    /// <summary>Raised only for the tutorial's marked element.</summary>
    public event Action? ElementRemoved;

    /// <summary>Raised with the cost, the element being drawn included, and the budget.</summary>
    public event Action<int, int>? costChange;

    private MapObject Bridge => engineController.Bridge;

    /// <summary>The place on the near truss under a screen position; far from everything when the camera looks away.</summary>
    public static Vector2 TouchLocationOnBridgePlane(Vector2 onScreenTouchPos)
    {
        var ray = Camera.Main!.ScreenToRay(onScreenTouchPos);
        var distance = (BridgeLayout.FrontZ - ray.Origin.Z) / ray.Direction.Z;
        return distance >= 0 && float.IsFinite(distance) ? ray.At(distance).XY() : new Vector2(float.MaxValue);
    }

    public static float ScreenDistanceInCmToWorlUnits(float screenDistanceInCm)
    {
        var camera = Camera.Main!;
        return screenDistanceInCm * PixelsPerCm * 2 * camera.HalfHeightAt(-camera.Transform.Position.Z) / camera.PixelRect.Height;
    }

    protected override void OnCreate()
    {
        engineController = Refs.EngineController;
        ucsm = Refs.UnderConstructionSpritesManager;
    }

    protected override void Update()
    {
        if (!engineController.IsUserInteractionEnabled)
        {
            EndGesture();
            return;
        }

        if (Input.Touches.Count == 2)
            Pinch(Input.Touches[0], Input.Touches[1]);
        else if (Input.Touches.Count < 2)
            FollowPointer(Input.PointerPosition);
        ReportCost();
    }

    /// <summary>A release that comes during the pause will not be seen.</summary>
    protected override void OnPause(bool paused) => EndGesture();

    private void FollowPointer(Vector2 pointer)
    {
        // A run that starts, or a bridge that is replaced, under a held pointer ends the drawing.
        if (ppWhenTouchBegan is { } start && (engineController.IsSimulation || !Bridge.particlePoints.Contains(start)))
            EndGesture();

        if (Input.PointerPressed)
            Press(pointer);
        else if (Input.PointerReleased)
            Release(pointer);
        else if (Input.PointerHeld)
            Hold(pointer);
    }

    private void Press(Vector2 pointer)
    {
        // Two quick presses of a button must not remove the element behind it.
        if (Refs.Find<ButtonObserver>()?.ObjectAt(pointer)?.Get<ButtonScript>() is not null)
            return;
        press = (pointer, Time.Real);
        if (!TryStartDrawing(pointer))
            StartPan();
    }

    private void Hold(Vector2 pointer)
    {
        if (press is not { } start)
            return;
        if (ppWhenTouchBegan is not null)
            Draw(ppWhenTouchBegan, start.Position, pointer);
        else
            Pan(start.Position, pointer);
    }

    private void Release(Vector2 pointer)
    {
        // Only taps pair up: a quick drawing that ends where the last one began is not a double tap.
        var isTap = press is { } start && Vector2.Distance(pointer, start.Position) < TapSlop && drawnTo is null;
        var isSecondTap = isTap && previousTap is { } first
            && Vector2.Distance(pointer, first.Position) < TapSlop && Time.Real - first.Time < DoubleTapSeconds;
        previousTap = isTap && !isSecondTap ? press : null;

        if (isSecondTap && !engineController.IsSimulation)
            RemoveElementsAt(TouchLocationOnBridgePlane(pointer));
        else if (ppWhenTouchBegan is { } from && drawnTo is { } to)
            PlaceElement(from, to);
        EndGesture();
    }

    private void EndGesture()
    {
        (press, ppWhenTouchBegan, drawnTo) = (null, null, null);
        ResetTouches();
        HidePreview();
    }

    private void ReportCost()
    {
        var total = Bridge.cost + ucsm.Cost;
        if (total != bridgeCost && !engineController.IsSimulation)
            costChange?.Invoke(total, Bridge.maxTotalCost);
        bridgeCost = total;
    }
}
