using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Keltrava.Engine;

/// <summary>
/// One run of the program. It owns all state that would otherwise be static; the engine's static
/// accessors read from the run that is current on their thread.
/// </summary>
public sealed partial class Application : IDisposable
{
    [ThreadStatic]
    private static Application? current;
    private static int stateSlots;

    private object?[] states = new object?[64];
    private bool disposed;

    public Application(RunOptions options)
    {
        Options = options;
        MakeCurrent();
        Log.Written += options.LogSink;
        try
        {
            // The stored files are read while the start holds the lock, before anything of the run can ask for them.
            State<RunLock>().Take(mustRead: [.. PreferenceStore.Files, .. DeviceId.Files]);
            State<PreferenceStore>();
            State<DeviceId>();
            State<RunLock>().Started();
        }
        catch
        {
            // A start refused once it holds the lock, as when its read of the progress is, takes away the lock's file and the folders that it made.
            State<RunLock>().Withdraw();
            Log.Written -= options.LogSink;
            current = null;
            throw;
        }
    }

    public static Application Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static Settings Settings => Current.Options.Settings;

    /// <summary>True while the run shuts down, when nothing new should be created.</summary>
    public static bool IsQuitting => Current.disposed;

    public RunOptions Options { get; }

    /// <summary>Set once the run has asked to end.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>
    /// The current run's only <typeparamref name="T"/>, made on first use and disposed with the run.
    /// This is where "once per process" state lives: singletons, static events, counters.
    /// </summary>
    public static T State<T>() where T : class, new()
    {
        var run = Current;
        var slot = Slot<T>.Index;
        if (slot < run.states.Length && run.states[slot] is T existing)
            return existing;

        var state = Make<T>();
        if (slot >= run.states.Length)
            Array.Resize(ref run.states, slot * 2);
        run.states[slot] = state;
        return state;
    }

    /// <summary>Ends the run after the present frame.</summary>
    public static void Quit(int exitCode = 0) => Current.ExitCode ??= exitCode;

    public void MakeCurrent() => current = this;

    public void Dispose()
    {
        if (disposed)
            return;
        MakeCurrent();
        disposed = true;
        State<SceneGraph>().Shutdown();
        State<PreferenceStore>().Flush();
        foreach (var state in states)
            (state as IDisposable)?.Dispose();
        current = null;
    }

    /// <summary>A plain <c>new T()</c> would wrap whatever the constructor throws, a settings fault among them.</summary>
    private static T Make<T>() where T : new()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateSlots);
    }
}
