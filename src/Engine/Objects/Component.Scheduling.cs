namespace Keltrava.Engine.Objects;

public abstract partial class Component
{
    private bool hasRoutines;

    private static Scheduler Scheduler => Application.State<Scheduler>();

    /// <summary>
    /// Runs a routine at once, up to its first wait. It stops when the object is deactivated or the component
    /// destroyed, and does not begin on an inactive object.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, string? name = null)
    {
        hasRoutines = true;
        return Scheduler.Start(this, steps, name);
    }

    public void StopRoutines(string name) => Scheduler.Stop(this, name);

    public void StopAllRoutines()
    {
        if (hasRoutines)
            Scheduler.Stop(this, name: null);
        hasRoutines = false;
    }

    /// <summary>Runs an action after one wait, as a routine: <c>After(Wait.EndOfFrame, RaiseClosed)</c>.</summary>
    public Routine After(Wait wait, Action action, string? name = null)
    {
        return StartRoutine(Steps(), name);

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Calls an action after scaled seconds, also on an inactive object, unless the component is destroyed first.</summary>
    public void CallLater(float seconds, Action action) => Scheduler.Schedule(this, action, seconds, period: null);

    public void CallRepeating(float firstAfter, float period, Action action) => Scheduler.Schedule(this, action, firstAfter, period);

    /// <summary>Cancels this component's pending calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => Scheduler.Cancel(this, action);
}
