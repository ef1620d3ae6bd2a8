/*
 * Holds two lists, routines and delayed calls, that are worked through separately by Resume and
 * RunDueCalls. Stopping or cancelling only marks an entry; marked entries are removed at the start
 * of the next run over their list, so neither shrinks in the middle of a loop.
 */
namespace Keltrava.Engine.Routines;

/// <summary>Resumes routines and makes delayed calls, each in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly Clock clock = Application.State<Clock>();
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];
    /// <summary>
    /// Numbers the calls of Resume, so that a routine already advanced in this one, as a waiter or
    /// by starting, is skipped.
    /// </summary>
    private long pass;

    public Routine Start(Component owner, IEnumerator<Wait> steps, string? name)
    {
        var routine = new Routine(owner, steps, name);
        if (owner.IsDestroyed || !owner.Object.ActiveInScene)
        {
            routine.Stop();
            return routine;
        }
        // Added before its first stretch runs, so that routines started from within it come later
        // in the list.
        routines.Add(routine);
        routine.Advance(clock, pass);
        return routine;
    }

    public void Stop(Component owner, string? name)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && (name is null || routine.Name == name))
                routine.Stop();
        }
    }

    public void Resume(WaitKind kind)
    {
        pass++;
        routines.RemoveAll(static routine => routine.IsDone);
        // Resumed routines may start others, which lengthens the list; a foreach would throw.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].LastPass != pass)
                routines[i].ResumeIfDue(kind, clock, pass);
        }
    }

    public void Schedule(Component owner, Action action, float delay, float? period) =>
        calls.Add(new DelayedCall(owner, action, period) { Due = clock.Game + delay });

    public void Cancel(Component owner, Action? action)
    {
        foreach (var call in calls)
            call.IsSpent |= call.Owner == owner && (action is null || call.Action == action);
    }

    public void RunDueCalls()
    {
        calls.RemoveAll(static call => call.IsSpent || call.Owner.IsDestroyed);
        // The count is taken first, so a call scheduled by an action waits for the next run, even
        // with no delay.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            // Tested again here because an earlier action in this loop may have cancelled the call
            // or destroyed its owner.
            if (call.IsSpent || call.Owner.IsDestroyed || !call.Owner.MayRunNow || clock.Game + Wait.Tolerance < call.Due)
                continue;
            call.IsSpent = call.Period is null;
            // Counted from the last due time, so lateness does not add up: due at 1.0 with a
            // period of 0.5, it is next due at 1.5 even if it ran at 1.02.
            call.Due += call.Period ?? 0;
            Log.Guard(call.Owner.Object, call.Action, static action => action());
        }
    }

    private sealed record DelayedCall(Component Owner, Action Action, float? Period)
    {
        public double Due { get; set; }
        public bool IsSpent { get; set; }
    }
}
