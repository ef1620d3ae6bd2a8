using System.Diagnostics;

namespace Keltrava.Tools.Bench;

/// <summary>Measures short actions on a machine that may be busy with other things.</summary>
internal static class Timing
{
    private const int Batches = 31;

    /// <summary>Long enough for the runtime to compile the action a second time, optimised.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>The time of one call, as the median over batches of calls.</summary>
    public static double Microseconds(Action action, int callsPerBatch)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
            action();

        var times = new double[Batches];
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            Repeat(action, callsPerBatch);
            time = Stopwatch.GetElapsedTime(start).TotalMicroseconds / callsPerBatch;
        }
        Array.Sort(times);
        return times[Batches / 2];
    }

    /// <summary>The bytes that one call allocates, on average.</summary>
    public static double AllocatedBytes(Action action, int calls)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(action, calls);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    private static void Repeat(Action action, int calls)
    {
        for (var i = 0; i < calls; i++)
            action();
    }
}
