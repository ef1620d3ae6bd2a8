/*
 * Runs an enumerator from one wait to the next. The scheduler offers it a turn through
 * ResumeIfDue, which checks the current wait and calls Advance. When Advance ends a routine, by
 * completion or exception, it directly advances the routine registered as its waiter.
 */
namespace Keltrava.Engine.Routines;

/// <summary>A running routine.</summary>
public sealed class Routine : IPending
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private int waitingSinceFrame;
    /// <summary>
    /// Holds only the first routine to wait for this one; later ones find out through their own
    /// turns in ResumeIfDue.
    /// </summary>
    private Routine? waiter;

    internal Routine(Component owner, IEnumerator<Wait> steps, string? name)
    {
        Owner = owner;
        Name = name;
        this.steps = steps;
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal string? Name { get; }

    /// <summary>The scheduler's pass in which the routine last ran.</summary>
    internal long LastPass { get; private set; }

    public void Stop() => IsDone = true;

    internal void ResumeIfDue(WaitKind kind, Clock clock, long pass)
    {
        // An Update wait is not looked at in the frame that set it, so a plain frame wait cannot
        // end at once.
        if (IsDone || wait.Kind != kind || !Owner.MayRunNow || (kind == WaitKind.Update && waitingSinceFrame == clock.Frame))
            return;
        // Testing the wait may call a routine's own condition, and an exception there ends the
        // routine.
        try
        {
            if (wait.IsOver(clock))
                Advance(clock, pass);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Runs up to the next wait. A routine that waits for another goes on the moment that one ends.</summary>
    internal void Advance(Clock clock, long pass)
    {
        LastPass = pass;
        try
        {
            while (!IsDone && steps.MoveNext())
            {
                wait = steps.Current;
                waitingSinceFrame = clock.Frame;
                if (wait.AwaitedRoutine is { IsDone: true })
                    continue;
                wait.AwaitedRoutine?.waiter ??= this;
                return;
            }
            IsDone = true;
        }
        catch (Exception e)
        {
            Fail(e);
        }
        // The waiter may have moved on to another wait since it registered, so its current one is
        // compared first.
        if (waiter?.wait.AwaitedRoutine == this)
            waiter.Advance(clock, pass);
    }

    private void Fail(Exception exception)
    {
        IsDone = true;
        Log.Fault(exception, Owner.Object);
    }
}
