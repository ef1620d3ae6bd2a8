using static Keltrava.Framework.Ui.Touches.ObserverColliderPMGUI;

namespace Keltrava.Framework.Ui.Touches;

/// <summary>The toolkit's touch dispatcher: it gives each finger a slot, and the observer under it for the touch's whole life.</summary>
public sealed partial class DragObserverPMGUI : Component, IDragObserverHitTestPMGUI
{
    public const int MaxTouchCount = 8;
    public const int MouseTouchIndex = MaxTouchCount - 1;

    private readonly List<ObserverColliderPMGUI> observerClients = [];
    private RaycastHit lastHit;

    public DragObserverPMGUI()
    {
        HitTestDelegate = this;
        Touches = [.. Enumerable.Range(0, MaxTouchCount).Select(index => new ObserverTouchPMGUI(this, index))];
        MultiTouches = [.. Enumerable.Range(0, MaxTouchCount).Select(index => new ObserverMultiTouchPMGUI(this, index))];
    }

    public delegate void MultiTouchDispatchDelegate();

    // The events of touches that hold no observer.
    public event ObserverColliderTouchEventHandler? NCTouchUp, NCTouchDown, NCBeginMove, NCMoving, NCEndMove;

    public static DragObserverPMGUI? Instance => Singleton<DragObserverPMGUI>.Find();

    public LayerMask LayerMask { get; set; }
    public required Camera Cam { get; set; }
    public bool enableMultitouch { get; init; } = true;
    public float RayDepth { get; set; } = 300;

    /// <summary>Follows the pointer in the last slot while there is no touch.</summary>
    public bool EmulateMouse { get; set; }

    /// <summary>While set, no new touch begins; those that run go on to their end.</summary>
    public bool BlockTouches { get; set; }

    /// <summary>0 while the emulated mouse is held, otherwise -1.</summary>
    public int MouseButton { get; private set; } = -1;

    public IDragObserverHitTestPMGUI HitTestDelegate { get; set; }

    /// <summary>Called as each touch begins, before its first event, so that it can be put into a group.</summary>
    public MultiTouchDispatchDelegate? DispatchDelegate { get; set; }

    public ObserverTouchPMGUI[] Touches { get; }
    public ObserverMultiTouchPMGUI[] MultiTouches { get; }
    public IReadOnlyList<ObserverColliderPMGUI> ObserverClients => observerClients;

    public void OnNCTouchUp(ObserverTouchPMGUI touch) => NCTouchUp?.Invoke(touch);
    public void OnNCTouchDown(ObserverTouchPMGUI touch) => NCTouchDown?.Invoke(touch);
    public void OnNCBeginMove(ObserverTouchPMGUI touch) => NCBeginMove?.Invoke(touch);
    public void OnNCMoving(ObserverTouchPMGUI touch) => NCMoving?.Invoke(touch);
    public void OnNCEndMove(ObserverTouchPMGUI touch) => NCEndMove?.Invoke(touch);

    public void AddClient(ObserverColliderPMGUI observer)
    {
        if (!observerClients.Contains(observer))
            observerClients.Add(observer);
    }

    public void RemoveClient(ObserverColliderPMGUI observer) => observerClients.Remove(observer);

    /// <summary>The working observer whose hit has the smallest z. Other colliders let a touch through.</summary>
    public ObserverColliderPMGUI? DefaultHitTest(Vector2 position)
    {
        var hits = PhysicsWorld.RaycastAll(Cam.ScreenToRay(position), RayDepth, LayerMask);
        foreach (var hit in hits.OrderDescending(new RaycastHitComparerPMGUI()))
        {
            if (hit.Object.Get<ObserverColliderPMGUI>() is not { } observer || !observer.HitTest(hit))
                continue;
            lastHit = hit;
            return observer;
        }
        return null;
    }

    ObserverColliderPMGUI? IDragObserverHitTestPMGUI.HitTest(Vector2 position) => DefaultHitTest(position);

    protected override void OnCreate() => Input.MultiTouchEnabled = enableMultitouch;

    protected override void Update()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
            Follow(Input.Touches[i], i);
        if (Input.Touches.Count == 0 && EmulateMouse && !BlockTouches)
            FollowMouse(Input.PointerPosition);
    }

    private void Follow(Touch touch, int index)
    {
        var slot = SlotOf(touch.FingerId);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // A finger that lands again has lifted unseen, as it does while the game is paused.
                slot?.EndTouch(index, slot.position, isWithinCollider: false);
                if (!BlockTouches)
                    Begin(touch, index);
                break;
            case TouchPhase.Moved when slot is not null:
                Move(slot, index, touch.Position);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                slot?.EndTouch(index, touch.Position);
                break;
        }
    }

    private void Begin(Touch touch, int index)
    {
        if (Touches.ElementAtOrDefault(FindAvailableTouch()) is not { } slot)
            return;
        var observer = touch.IsFromWheel ? null : HitTestDelegate.HitTest(touch.Position);
        if (observer is { isMultitouch: false } && FindObserverTouch(observer) >= 0)
            observer = null;
        slot.BeginTouch(touch.FingerId, index, touch.Position, observer, lastHit);
    }

    private void Move(ObserverTouchPMGUI slot, int index, Vector2 position)
    {
        if (slot.touchCollider is { registerInAreaOnly: true } held && HitTestDelegate.HitTest(position) != held)
            slot.EndTouch(index, position, isWithinCollider: false);
        else if (position != slot.position)
            slot.MoveTouch(index, position);
    }

    private void FollowMouse(Vector2 position)
    {
        if (position != Vector2.Clamp(position, Vector2.Zero, Screen.Size))
            return;
        var slot = Touches[MouseTouchIndex];
        if (Input.PointerPressed)
        {
            MouseButton = 0;
            slot.BeginTouch(0, -1, position, HitTestDelegate.HitTest(position), lastHit);
        }
        else if (Input.PointerReleased)
        {
            if (slot.running)
                slot.EndTouch(-1, position);
            MouseButton = -1;
        }
        else if (slot.running && Input.PointerHeld)
        {
            Move(slot, -1, position);
        }
    }

    /// <summary>Puts the hit with the largest z first.</summary>
    public sealed class RaycastHitComparerPMGUI : IComparer<RaycastHit>
    {
        public int Compare(RaycastHit a, RaycastHit b) => b.Point.Z.CompareTo(a.Point.Z);
    }

    /// <summary>Puts the observer with the smallest z first.</summary>
    public sealed class DragObserverClientComparerPMGUI : IComparer<ObserverColliderPMGUI>
    {
        public int Compare(ObserverColliderPMGUI? a, ObserverColliderPMGUI? b) => Nullable.Compare(a?.Trans.Position.Z, b?.Trans.Position.Z);
    }
}
