/*
 * Moves the strip. Drags, page changes and snapping only set desiredPosition, and Update then lets
 * the real position glide after it. BeginMove is raised when a movement starts, and FocusChange
 * when the strip is about to arrive. Positions run against the order of the elements: with pages
 * of 175 and a Sense of 1, page 2 is at -350.
 */
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Ui.Legacy.Lists;

public sealed partial class SlideListPMGUI
{
    /// <summary>
    /// Distances between strip and target: below the first the strip jumps onto the target, and
    /// between the two the focus is announced.
    /// </summary>
    private const float Arrived = 0.05f;
    private const float NearlyArrived = 2;

    private float desiredPosition;
    private float fingerVelocity;
    private float previousRealTime;
    private int startingFocusedElement;
    private bool isMoving;

    /// <summary>The share of the remaining way that the strip would cover in a real second.</summary>
    public float slideSpeedBase { get; set; } = 10;

    /// <summary>The speed above which a release turns a page.</summary>
    public float changeFingerVelocity { get; set; } = 30;

    private float Position
    {
        get => parent.Transform.LocalPosition[Axis];
        set => parent.At(OnAxis(value).WithZ(0));
    }

    /// <summary>The page that the strip is heading for, with the sign of its position.</summary>
    public int CalculateCurrentElement() => (int)MathF.Round(desiredPosition / Page);

    public void OnFocusChange() => FocusChange?.Invoke(Math.Abs(CalculateCurrentElement()));

    /// <summary>
    /// Stepping past either end stays on the last valid page, because HeadFor clamps the index.
    /// </summary>
    public void SwitchToElementByOne(int direction) => SetCurrentElement(Math.Abs(CalculateCurrentElement()) + (int)UtilPMGUI.Sign(direction));

    public void SetCurrentElement(int index, bool animate = true)
    {
        HeadFor(index);
        BeginMove?.Invoke();
        if (animate)
            return;
        // Without animation the distance is zero from here on, so Update would not announce the
        // focus; it is done by hand.
        Position = desiredPosition;
        OnFocusChange();
    }

    public void DisconnectElementsColliders(ListElementPMGUI element) =>
        element.Object.GetAllInChildren<ObserverColliderPMGUI>().ForEach(RemoveColliderEvents);

    /// <summary>
    /// Must mirror the handlers added in Connect, or a disconnected observer would still drag the
    /// strip.
    /// </summary>
    public void RemoveColliderEvents(ObserverColliderPMGUI observer)
    {
        observer.BeginMove -= BeginDrag;
        observer.Moving -= Drag;
        observer.EndMove -= EndDrag;
    }

    protected override void Update()
    {
        var distance = MathF.Abs(Position - desiredPosition);
        if (distance > Arrived)
            Position = Scalar.Lerp(Position, desiredPosition, Time.RealDelta * slideSpeedBase);
        else if (!isMoving)
            Position = desiredPosition;
        // This holds for several frames of one glide, so FocusChange listeners must accept the
        // same index repeatedly.
        if (distance is > Arrived and < NearlyArrived && !isMoving)
            OnFocusChange();
    }

    /// <summary>
    /// The inner Max keeps the upper limit at 0 for an empty list; Math.Clamp throws when the
    /// maximum is below the minimum.
    /// </summary>
    private void HeadFor(int index) => desiredPosition = -Page * Sense * Math.Clamp(index, 0, Math.Max(0, elements.Count - 1));

    private void Connect(ObserverColliderPMGUI observer)
    {
        observer.registerInAreaOnly = false;
        observer.BeginMove += BeginDrag;
        observer.Moving += Drag;
        observer.EndMove += EndDrag;
    }

    private void BeginDrag(ObserverTouchPMGUI touch)
    {
        if (!hasEnoughElementsForMovement)
            return;
        (previousRealTime, fingerVelocity, isMoving, startingFocusedElement) = (Time.Real, 0, true, CalculateCurrentElement());
        BeginMove?.Invoke();
    }

    private void Drag(ObserverTouchPMGUI touch)
    {
        if (!hasEnoughElementsForMovement)
            return;
        var step = touch.deltaWorldPosition[Axis];
        desiredPosition += step;
        // Two moves at the same real time would divide by zero, so the earlier velocity is kept. A
        // step of 5 in 0.1 s gives 50.
        if (Time.Real > previousRealTime)
            fingerVelocity = step / (Time.Real - previousRealTime);
        previousRealTime = Time.Real;
    }

    private void EndDrag(ObserverTouchPMGUI touch)
    {
        if (!hasEnoughElementsForMovement)
            return;
        isMoving = false;
        if (snapMode == SnapMode.None)
            return;

        // Past either end the strip returns to the limit, however fast the finger was.
        var inRange = Scalar.Clamp(desiredPosition, sliderPositionMin, sliderPositionMax);
        // A flick counts from the page where the drag began, not from the nearest one. With Sense
        // 1, page 1 is -1; a leftward flick gives (-1 - 1) * -1 = 2. A slower release settles on
        // the nearest page.
        if (snapMode == SnapMode.ListBounds || inRange != desiredPosition)
            desiredPosition = inRange;
        else if (MathF.Abs(fingerVelocity) > changeFingerVelocity)
            HeadFor((startingFocusedElement + MathF.Sign(fingerVelocity)) * -Sense);
        else
            desiredPosition = Page * CalculateCurrentElement();
    }
}
