using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Core.Construction;

public sealed partial class TouchesInput
{
    private const float DragThreshold = 0.3f * PixelsPerCm;
    private const float GrabReachCm = 0.5f;
    private const float RemoveReachCm = 0.35f;

    /// <summary>The least reach, in world units: however far the player zooms in, all of a joint or beam answers the pointer.</summary>
    private const float LeastGrabReach = 0.6f;
    private const float LeastRemoveReach = 0.3f;

    private const float JoinsPoint = 0;
    private const float MakesPoint = 0.5f;
    private const float Refused = 1;

    private static readonly (Vector2, Vector2) TutorialElement = (new(-6, 7.5f), new(-3, 4.5f));

    /// <summary>Where the drawing in progress starts.</summary>
    private ParticlePoint? ppWhenTouchBegan;

    /// <summary>Where its preview ends; null until the pointer has moved.</summary>
    private Vector2? drawnTo;

    /// <summary>While set, a double tap removes only the element that the tutorial has marked.</summary>
    public bool tutorialRemoving { get; set; }

    /// <summary>A drawing ends above a finger, so that the player can see it, but exactly at a mouse cursor.</summary>
    public static Vector2 pixelOffsetForAboveFingerTouch => new(0, Device.Current.HasTouchScreen ? MathF.Round(0.9f * PixelsPerCm) : 0);

    private MaterialConfiguration ChosenMaterial => Refs.MaterialsConfiguration.Config(engineController.ActiveConstraintType);

    private bool IsOverBudget => Bridge.cost + ucsm.Cost > Bridge.maxTotalCost;

    /// <summary>The grid point at which an element drawn towards a place ends. Snapping can make it a little longer than its limit.</summary>
    public static Vector2 getNormalizedOnGridLocation(Vector2 start, Vector2 target, float maxLength)
    {
        var length = Vector2.Distance(start, target);
        var end = length > maxLength ? start + (target - start) * (maxLength / length) : target;

        // Adding zero turns a negative zero, which would be stored as "-0", into a plain one.
        return Vector2.Round(end / BridgeLayout.GridStep, MidpointRounding.AwayFromZero) * BridgeLayout.GridStep + Vector2.Zero;
    }

    private bool TryStartDrawing(Vector2 pointer)
    {
        if (engineController.IsSimulation || !engineController.IsBuildingModeActive || !Refs.MaterialsConfiguration.HasMaterials)
            return false;
        var reach = MathF.Max(ScreenDistanceInCmToWorlUnits(GrabReachCm), LeastGrabReach);
        ppWhenTouchBegan = Bridge.GetParticlePointClosestTo(TouchLocationOnBridgePlane(pointer), reach);
        return ppWhenTouchBegan is not null;
    }

    private void Draw(ParticlePoint start, Vector2 pressedAt, Vector2 pointer)
    {
        if (drawnTo is null && Vector2.Distance(pointer, pressedAt) <= DragThreshold)
            return;

        RegisterTouch(pointer);
        var target = TouchLocationOnBridgePlane(GetFixedTouchUp() + pixelOffsetForAboveFingerTouch);
        var onGrid = getNormalizedOnGridLocation(start.vOriginalPos, target, ChosenMaterial.maxLength);
        var joined = PointAt(onGrid);
        var end = joined?.vOriginalPos ?? onGrid;
        drawnTo = end;
        if (joined == start)
        {
            HidePreview();
            return;
        }

        ucsm.SetParticlePointPosition(end);
        ucsm.SetConstraintPosition(ChosenMaterial, start.vOriginalPos, end);
        ucsm.SetConstraintColor(!MayEndAt(start, joined) ? Refused : joined is null ? MakesPoint : JoinsPoint);
        if (IsOverBudget)
            Refs.GameplayGUIVC.warningsController.ShowOutMoneyWarning();
    }

    private void HidePreview()
    {
        ucsm.DeactivateParticlePoint();
        ucsm.DeactivateConstraint();
    }

    private ParticlePoint? PointAt(Vector2 place) => Bridge.GetParticlePointClosestTo(place, BridgeLayout.GridStep);

    /// <summary>Whether the previewed element may be built, ending at an existing point or, for null, at a new one.</summary>
    private bool MayEndAt(ParticlePoint start, ParticlePoint? joined) =>
        !IsOverBudget && (joined is null ? !ucsm.IsPPCollidingWithGround : joined != start && !start.IsConnectedWith(joined));

    private void PlaceElement(ParticlePoint start, Vector2 end)
    {
        var joined = PointAt(end);
        if (!MayEndAt(start, joined))
            return;
        Bridge.AddConstraint(start, joined ?? Bridge.AddParticlePoint(end), ChosenMaterial, BridgeLayout.IsRoad(start.vOriginalPos, end));
        Refs.History.SaveBridge();
        ElementPlaced?.Invoke(start.vOriginalPos, end);
    }

    private void RemoveElementsAt(Vector2 place)
    {
        var elements = Bridge.GetConstraintsInRange(place, MathF.Max(ScreenDistanceInCmToWorlUnits(RemoveReachCm), LeastRemoveReach));
        if (tutorialRemoving && ElementRemoved is not null)
        {
            elements.RemoveAll(element => (element.pp1.vOriginalPos, element.pp2.vOriginalPos) != TutorialElement);
            if (elements.Count > 0)
                ElementRemoved();
        }

        elements.ForEach(Bridge.RemoveConstraint);
        if (elements.Count > 0)
            Refs.History.SaveBridge();
    }
}
