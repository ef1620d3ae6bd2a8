/*
 * Searches the touch slots and groups, and starts and ends groups. A slot's touchId equals its
 * place in Touches, so an answer serves both as an index and as the start of the next search.
 * FindRunning and SlotOf pass over slots that are not running, while FindAvailableTouch wants just
 * those.
 */
namespace Keltrava.Framework.Ui.Touches;

// Every search answers an index, or -1.
public sealed partial class DragObserverPMGUI
{
    /// <summary>
    /// With slots 0 and 3 running, this gives 0, GetNextTouch(0) gives 3 and GetNextTouch(3) gives
    /// -1; passing that on would start over.
    /// </summary>
    public int GetFirstTouch() => GetNextTouch(-1);

    public int GetNextTouch(int start) => FindRunning(slot => slot.touchId > start);

    public int GetFirstNonMultiTouch() => GetNextNonMultiTouch(-1);

    public int GetNextNonMultiTouch(int start) => FindRunning(slot => slot.touchId > start && !slot.multiTouch);

    public int FindAvailableTouch() => Array.FindIndex(Touches, slot => !slot.running);

    /// <summary>
    /// A null observer matches nothing, although touches without an observer hold null too.
    /// </summary>
    public int FindObserverTouch(ObserverColliderPMGUI? observer) =>
        FindRunning(slot => observer is not null && slot.touchCollider == observer);

    public int FindObserverTouch(int fingerId) => SlotOf(fingerId)?.touchId ?? -1;

    public int FindObserverMultiTouchPMGUI(int fingerId) => FindRunning(slot => slot.fingerId == fingerId && slot.multiTouch);

    public int FindAvailableMultiTouch() => Array.FindIndex(MultiTouches, group => !group.Running);

    /// <summary>Groups these slots; null when every group is taken.</summary>
    public ObserverMultiTouchPMGUI? CreateMultiTouch(params int[] touchesIdxs)
    {
        // With no free group the index is -1, which gives null here, and no slot is marked.
        var group = MultiTouches.ElementAtOrDefault(FindAvailableMultiTouch());
        group?.CreateMultiTouch(touchesIdxs.Select(index => Touches[index]));
        return group;
    }

    public void EndMultiTouch(ObserverMultiTouchPMGUI group) => group.EndMultiTouch();

    public void DebugLog() =>
        Log.Info($"Touches: {Touches.Count(slot => slot.running)}; MultiTouches: {MultiTouches.Count(group => group.Running)}");

    /// <summary>Asked for each finger in every frame, so it makes no closure.</summary>
    private ObserverTouchPMGUI? SlotOf(int fingerId)
    {
        foreach (var slot in Touches)
        {
            if (slot.running && slot.fingerId == fingerId)
                return slot;
        }
        return null;
    }

    /// <summary>
    /// Ended slots keep their old finger and observer, and would match without the running test.
    /// </summary>
    private int FindRunning(Predicate<ObserverTouchPMGUI> matches) => Array.FindIndex(Touches, slot => slot.running && matches(slot));
}
