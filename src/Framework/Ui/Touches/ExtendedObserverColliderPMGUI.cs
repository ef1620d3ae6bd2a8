/*
 * Keeps the farthest distance a touch has gone from its start, and holds back move events while
 * that is below the limit. OnMoving turns the tap into a drag by setting isMoving, after which the
 * touch up is held back. With requirePreciseTap off, nothing is measured and a touch counts as a
 * tap however far it goes.
 */
namespace Keltrava.Framework.Ui.Touches;

/// <summary>An observer that tells a tap from a drag: once a touch strays, tap listeners get a cancel and no touch up.</summary>
public class ExtendedObserverColliderPMGUI : ObserverColliderPMGUI
{
    private bool isMoving;
    /// <summary>
    /// The square of the farthest stray: with a limit of 5, going 6 away gives 36, over 25, and
    /// coming back does not undo it.
    /// </summary>
    private float sqrDistance;

    public bool requirePreciseTap { get; set; } = true;

    /// <summary>How far a tap may stray, in world units.</summary>
    public float movementDistanceClose { get; set; } = 5;

    public void MeasureDistance(ObserverTouchPMGUI touch)
    {
        if (requirePreciseTap)
            sqrDistance = MathF.Max(sqrDistance, Vector2.DistanceSquared(touch.worldPosition, touch.startWorldPosition));
    }

    public bool IsGestureTap(ObserverTouchPMGUI touch)
    {
        MeasureDistance(touch);
        return !requirePreciseTap || sqrDistance < movementDistanceClose * movementDistanceClose;
    }

    public override void OnTouchDown(ObserverTouchPMGUI touch)
    {
        (sqrDistance, isMoving) = (0, false);
        base.OnTouchDown(touch);
    }

    public override void OnBeginMove(ObserverTouchPMGUI touch)
    {
        if (!IsGestureTap(touch))
            base.OnBeginMove(touch);
    }

    public override void OnMoving(ObserverTouchPMGUI touch)
    {
        var isFar = !IsGestureTap(touch);
        if (!requirePreciseTap || (isFar && isMoving))
        {
            base.OnMoving(touch);
        }
        else if (isFar)
        {
            // The first far move to arrive here calls off the tap; Moving is raised from the next
            // one.
            isMoving = true;
            base.OnBeginMove(touch);
            OnTouchCancel(touch);
        }
    }

    public override void OnEndMove(ObserverTouchPMGUI touch)
    {
        if (!IsGestureTap(touch))
            base.OnEndMove(touch);
    }

    public override void OnTouchUp(ObserverTouchPMGUI touch)
    {
        if (IsGestureTap(touch) || !isMoving)
            base.OnTouchUp(touch);
    }
}
