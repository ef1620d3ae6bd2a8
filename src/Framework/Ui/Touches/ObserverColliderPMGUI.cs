namespace Keltrava.Framework.Ui.Touches;

/// <summary>Makes an object with a collider touchable through the dispatcher.</summary>
public class ObserverColliderPMGUI : Component
{
    public delegate void ObserverColliderTouchEventHandler(ObserverTouchPMGUI touch);

    public event ObserverColliderTouchEventHandler? TouchUp, TouchDown, TouchCancel, BeginMove, Moving, EndMove;

    // The dispatcher raises none of these; they are for subclasses that recognise more.
    public event ObserverColliderTouchEventHandler? Click, DoubleClick, LongClick, FocusOn, FocusOff;

    public bool HasFocus { get; private set; }

    /// <summary>Whether a touch that leaves the collider is cancelled.</summary>
    public bool registerInAreaOnly { get; set; } = true;

    /// <summary>Whether a further touch may take the observer while one holds it.</summary>
    public bool isMultitouch { get; set; }

    // Carried for widgets; the toolkit reads none of them.
    public bool isDraggable { get; set; }
    public bool isDragging { get; set; }
    public Vector3 colliderSize { get; set; }
    public Vector3 colliderPos { get; set; }
    public object? userData { get; set; }

    public Transform Trans => Transform;

    public bool HitTest(RaycastHit hit) => Enabled && Object.Active;

    public virtual void OnBeginMove(ObserverTouchPMGUI touch) => BeginMove?.Invoke(touch);
    public virtual void OnMoving(ObserverTouchPMGUI touch) => Moving?.Invoke(touch);
    public virtual void OnEndMove(ObserverTouchPMGUI touch) => EndMove?.Invoke(touch);
    public virtual void OnTouchDown(ObserverTouchPMGUI touch) => TouchDown?.Invoke(touch);
    public virtual void OnTouchUp(ObserverTouchPMGUI touch) => TouchUp?.Invoke(touch);
    public virtual void OnTouchCancel(ObserverTouchPMGUI touch) => TouchCancel?.Invoke(touch);
    public virtual void OnClick(ObserverTouchPMGUI touch) => Click?.Invoke(touch);
    public virtual void OnLongClick(ObserverTouchPMGUI touch) => LongClick?.Invoke(touch);
    public virtual void OnDoubleClick(ObserverTouchPMGUI touch) => DoubleClick?.Invoke(touch);

    public virtual void OnFocusOn(ObserverTouchPMGUI touch)
    {
        HasFocus = true;
        FocusOn?.Invoke(touch);
    }

    public virtual void OnFocusOff(ObserverTouchPMGUI touch)
    {
        HasFocus = false;
        FocusOff?.Invoke(touch);
    }

    protected override void Start() => DragObserverPMGUI.Instance?.AddClient(this);

    protected override void OnDestroy() => DragObserverPMGUI.Instance?.RemoveClient(this);
}
