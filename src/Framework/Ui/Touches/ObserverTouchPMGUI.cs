/*
 * Follows a finger through BeginTouch, any number of MoveTouch calls and EndTouch, all made by the
 * dispatcher. Each step records the position first, then raises the events, then tells the group,
 * if the slot is in one. Beginning and moving go to the Listener, or to the dispatcher's NC events
 * when there is none. Handlers are given the slot itself, so they must copy what they want to keep
 * past its reuse.
 */
namespace Keltrava.Framework.Ui.Touches;

/// <summary>The track of one finger. Slots are reused, and keep their last values until they are.</summary>
public sealed class ObserverTouchPMGUI(DragObserverPMGUI observer, int index)
{
    public int touchId { get; } = index;
    public bool running { get; private set; }
    public int fingerId { get; private set; }

    /// <summary>The touch's index among this frame's touches; -1 for the emulated mouse.</summary>
    public int systemTouchId { get; private set; }

    public Vector2 startPosition { get; private set; }
    public Vector2 position { get; private set; }
    public Vector2 startWorldPosition { get; private set; }
    public Vector2 worldPosition { get; private set; }
    public Vector2 deltaWorldPosition { get; private set; }
    public ObserverColliderPMGUI? touchCollider { get; private set; }
    public FingerState currentState { get; private set; }
    public RaycastHit hit { get; private set; }
    public bool isWithinCollider { get; private set; }
    public bool multiTouch { get; internal set; }
    public int multiTouchId { get; internal set; }
    public bool sendMessagesWhileMultiTouch { get; set; }
    public object? userData { get; set; }

    /// <summary>
    /// BeginTouch sets sendMessagesWhileMultiTouch to true, so a group that wants its touches
    /// silent must clear it after that, for instance from DispatchDelegate.
    /// </summary>
    public bool SendMessage => !multiTouch || sendMessagesWhileMultiTouch;

    private ObserverColliderPMGUI? Listener => SendMessage ? touchCollider.OrNull() : null;

    private ObserverMultiTouchPMGUI? Group => multiTouch ? observer.MultiTouches[multiTouchId] : null;

    internal void BeginTouch(int finger, int systemId, Vector2 at, ObserverColliderPMGUI? collider, RaycastHit rayHit)
    {
        // Comes first because the start positions are copied from it. Its delta is measured from
        // the slot's previous touch, hence the reset to zero below.
        Track(systemId, at);
        (fingerId, touchCollider, hit, currentState) = (finger, collider, rayHit, FingerState.FingerDown);
        (startPosition, startWorldPosition, deltaWorldPosition) = (position, worldPosition, Vector2.Zero);
        (running, isWithinCollider, sendMessagesWhileMultiTouch, multiTouch) = (true, true, true, false);
        // Runs after the flags are reset, so a group made here is not wiped, and before Listener
        // is read, so silencing already holds for the touch down.
        observer.DispatchDelegate?.Invoke();

        if (Listener is { } listener)
            listener.OnTouchDown(this);
        else
            observer.OnNCTouchDown(this);
        Group?.BeginMultiTouch(touchId);
    }

    internal void MoveTouch(int systemId, Vector2 to)
    {
        Track(systemId, to);
        // Read before the state changes, or no move would count as the first.
        var isFirst = currentState != FingerState.FingerMove;
        currentState = FingerState.FingerMove;
        var listener = Listener;
        if (listener is not null && isFirst)
            listener.OnBeginMove(this);
        else if (listener is not null)
            listener.OnMoving(this);
        else if (isFirst)
            observer.OnNCBeginMove(this);
        else
            observer.OnNCMoving(this);
        Group?.MultiTouch(touchId);
    }

    internal void EndTouch(int systemId, Vector2 at, bool isWithinCollider = true)
    {
        Track(systemId, at);
        this.isWithinCollider = isWithinCollider;
        if (Listener is { } listener)
            EndOn(listener);
        else if (!touchCollider.Exists())
            EndOnNothing();
        Group?.MultiTouch(touchId);
        // Cleared last, so that handlers and the group still find the slot running, and no new
        // touch can take it meanwhile.
        running = false;
    }

    private void EndOn(ObserverColliderPMGUI listener)
    {
        if (currentState == FingerState.FingerMove)
            listener.OnEndMove(this);
        // A touch that left its collider ends in a cancel if registerInAreaOnly is set, otherwise
        // in a touch up.
        var counts = isWithinCollider || !listener.registerInAreaOnly;
        if (counts)
            listener.OnTouchUp(this);
        else
            listener.OnTouchCancel(this);
        currentState = counts ? FingerState.Ended : FingerState.Canceled;
    }

    private void EndOnNothing()
    {
        if (SendMessage && currentState == FingerState.FingerMove)
            observer.OnNCEndMove(this);
        if (SendMessage)
            observer.OnNCTouchUp(this);
        currentState = FingerState.Ended;
    }

    private void Track(int systemId, Vector2 at)
    {
        // Going from x 3 to 5 gives a delta of 2: the right side is worked out in full before
        // worldPosition is overwritten.
        var world = observer.Cam.ScreenToWorld(at).XY();
        (systemTouchId, position, deltaWorldPosition, worldPosition) = (systemId, at, world - worldPosition, world);
    }
}
