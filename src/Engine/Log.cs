namespace Keltrava.Engine;

/// <summary>The engine log.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written
    {
        add => Application.State<Listeners>().Handlers += value;
        remove => Application.State<Listeners>().Handlers -= value;
    }

    public static void Info(string message) => Write(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message));

    /// <summary>Reports an exception that escaped from a callback. Under test this fails the test.</summary>
    internal static void Fault(Exception exception, SceneObject? where) =>
        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().Name} in {where?.Path ?? "the scene"}: {exception.Message}", exception));

    /// <summary>Runs a callback so that its exception is logged and the frame goes on.</summary>
    internal static void Guard<T>(SceneObject? where, T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception e)
        {
            Fault(e, where);
        }
    }

    private static void Write(LogEntry entry) => Application.State<Listeners>().Handlers?.Invoke(entry);

    private sealed class Listeners
    {
        public Action<LogEntry>? Handlers;
    }
}
