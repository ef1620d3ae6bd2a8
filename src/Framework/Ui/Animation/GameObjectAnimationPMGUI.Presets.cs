/*
 * Turns the rotate, scale and move presets into the containers that SetAnimationTime moves through
 * time. BuildContainers runs before each play or jump and has one method per kind work out the two
 * end states. The "current" kinds of value come from the start values that InitStartValues stored,
 * not from the object's present state, so those must be set first.
 */
using Keltrava.Framework.Ui.Animation.AnimationContainersPMGUI;
using Keltrava.Framework.Ui.Placement;
using static Keltrava.Framework.Ui.Animation.AnimationDataPMGUI;
using static Keltrava.Framework.Ui.Placement.PlacementManagerPMGUI;

namespace Keltrava.Framework.Ui.Animation;

public sealed partial class GameObjectAnimationPMGUI
{
    private static bool IsAtEdge(PositionType type) => type is PositionType.ScreenEdgeInside or PositionType.ScreenEdgeOutside;

    private void BuildContainers(bool reversed)
    {
        animations.Clear();
        Build(AnimationType.Rotate, RotationEnds, (from, to, ease) => new RotationAnimation(Transform, from, to, animationTime, ease));
        Build(AnimationType.Scale, ScaleEnds, (from, to, ease) => new ScaleAnimation(Transform, from, to, animationTime, ease));
        Build(AnimationType.Move, PositionEnds, (from, to, ease) => new MoveAnimation(Transform, from, to, animationTime, ease));

        // Adds nothing for a preset that is missing or not used. Reversing swaps the ends but
        // keeps the ease, so an ease that starts slowly also starts slowly backwards.
        void Build(
            AnimationType type,
            Func<AnimationDataPMGUI, (Vector3, Vector3)> ends,
            Func<Vector3, Vector3, EasePMGUI, AnimationContainerPMGUI> make)
        {
            if (GetDataOfType(type) is not { } data)
                return;
            var (from, to) = ends(data);
            animations.Add(reversed ? make(to, from, data.ease) : make(from, to, data.ease));
        }
    }

    private (Vector3, Vector3) RotationEnds(AnimationDataPMGUI data) => (
        data.rotationFromType == RotationType.CurrentRotation ? startLocalRotation : data.rotationFrom,
        data.rotationToType == RotationType.CurrentRotation ? startLocalRotation : data.rotationTo);

    private (Vector3, Vector3) ScaleEnds(AnimationDataPMGUI data)
    {
        // A relative start is a multiple of the end, so the end has to be resolved first: 0.5
        // relative to an end of 2 starts at 1.
        if (data.scaleFromType == ScaleType.RelativeScale)
        {
            var end = Resolve(data.scaleToType, data.scaleTo, Vector3.One);
            return (end * data.scaleFrom, end);
        }
        var start = Resolve(data.scaleFromType, data.scaleFrom, Vector3.One);
        // Here a relative end multiplies the start: 1.5 from a start of 2 ends at 3.
        return (start, Resolve(data.scaleToType, data.scaleTo, start));

        Vector3 Resolve(ScaleType type, Vector3 value, Vector3 basis) => type switch
        {
            ScaleType.CurrentScale => startLocalScale,
            ScaleType.RelativeScale => basis * value,
            _ => value,
        };
    }

    private (Vector3, Vector3) PositionEnds(AnimationDataPMGUI data)
    {
        var compensates = data.compensateLocalPosition;
        // Stays null without compensation or without a parent, and the positions below are then
        // left unconverted.
        var space = compensates ? Object.Parent?.Transform : null;
        var origin = compensates ? startPosition : startLocalPosition;
        if (data.positionFromType == PositionType.RelativeVector)
        {
            // The start is an offset from the end here, so the end cannot lean on it and a
            // relative end counts from zero.
            var end = To(Vector3.Zero);
            return (end + data.positionFrom, end);
        }

        // The start must be resolved before the end. When both lie at a screen edge, origin is
        // then replaced by the start in world space, and since Resolve reads that shared variable,
        // the end's edge position is worked out from the start.
        var start = Resolve(data.positionFromType, data.positionFromEdge, data.positionFrom, data.edgeMarginFrom, Vector3.Zero);
        if (IsAtEdge(data.positionFromType) && IsAtEdge(data.positionToType))
            origin = space?.ToWorld(start) ?? start;
        return (start, To(start));

        Vector3 To(Vector3 basis) => Resolve(data.positionToType, data.positionToEdge, data.positionTo, data.edgeMarginTo, basis);

        Vector3 Resolve(PositionType type, ScreenEdgePosition edge, Vector3 value, Vector2 margin, Vector3 basis)
        {
            if (!IsAtEdge(type))
            {
                return type switch
                {
                    PositionType.CurrentPosition => startLocalPosition,
                    PositionType.RelativeVector => basis + value,
                    _ => space?.ToLocal(PlacementManagerPMGUI.Instance.TransformPoint(value)) ?? value,
                };
            }
            // Without a bounds object, a box of no size at the object's present position stands
            // in.
            var bounds = boundsObject?.Bounds ?? Bounds.Around(Transform.Position, Vector3.Zero);
            var atEdge = PlacementManagerPMGUI.Instance.GetScreenEdgePosition(
                edge, Transform, origin, bounds, margin, !compensates, type == PositionType.ScreenEdgeInside);
            return space?.ToLocal(atEdge) ?? atEdge;
        }
    }
}
