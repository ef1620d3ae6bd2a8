/*
 * Slots put into a group by CreateMultiTouch report their beginning, moves and end to it, and it
 * calls TouchDelegate with ModifiedTouch set to the slot concerned. The group runs until
 * EndMultiTouch, even when its touches have lifted. Ending it clears the delegate, so a group
 * taken again needs one set anew.
 */
namespace Keltrava.Framework.Ui.Touches;

/// <summary>A group of touches that one delegate follows together.</summary>
public sealed class ObserverMultiTouchPMGUI(DragObserverPMGUI observer, int index)
{
    public delegate void MultiTouchDelegate(ObserverMultiTouchPMGUI group);

    public DragObserverPMGUI Observer { get; } = observer;
    public int MultiTouchId { get; } = index;
    public bool Running { get; private set; }

    /// <summary>True only while the delegate hears of a touch's beginning.</summary>
    public bool Start { get; private set; }

    public int ModifiedTouchIdx { get; private set; }
    public ObserverTouchPMGUI ModifiedTouch => Observer.Touches[ModifiedTouchIdx];
    public IReadOnlyList<ObserverTouchPMGUI> Touches { get; private set; } = [];
    public int TouchCount => Touches.Count;
    public MultiTouchDelegate? TouchDelegate { get; set; }
    public object? UserData { get; set; }

    public void EndMultiTouch()
    {
        (TouchDelegate, Running) = (null, false);
        foreach (var slot in Touches)
            slot.multiTouch = false;
    }

    internal void CreateMultiTouch(IEnumerable<ObserverTouchPMGUI> slots)
    {
        (Touches, Running) = ([.. slots], true);
        // A slot finds its group through multiTouchId, so both values are set together.
        foreach (var slot in Touches)
            (slot.multiTouch, slot.multiTouchId) = (true, MultiTouchId);
    }

    internal void BeginMultiTouch(int touchId)
    {
        Start = true;
        MultiTouch(touchId);
        Start = false;
    }

    internal void MultiTouch(int touchId)
    {
        // Set before the call, since the delegate reads ModifiedTouch through it.
        ModifiedTouchIdx = touchId;
        TouchDelegate?.Invoke(this);
    }
}
