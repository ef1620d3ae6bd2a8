/*
 * Builds prefixed log lines and sends each to the engine log, then to the on-screen LogUtility if
 * one is known. Log, LogWarning and LogStackTrace all stay silent while DEBUG is false, and only
 * Log also weighs a level against LogLevel. Both settings live in the one Switches object that
 * Application.State hands out.
 */
using EngineLog = Keltrava.Engine.Log;

namespace Keltrava.Framework.Core;

/// <summary>The framework's log: one switch and a threshold in front of the engine log and the on-screen log.</summary>
public static class PMLogger
{
    private const string InfoPrefix = "LOG INFO : ";
    private const string WarningPrefix = "LOG WARN : ";

    public static bool DEBUG
    {
        get => Application.State<Switches>().Debug;
        set => Application.State<Switches>().Debug = value;
    }

    public static PMLogLevel LogLevel
    {
        get => Application.State<Switches>().Level;
        set => Application.State<Switches>().Level = value;
    }

    public static void Log(LogText message, ScenePart? scriptObject = null) => Log(message, PMLogLevel.NORMAL, scriptObject);

    public static void Log(LogText message, PMLogLevel logLevel, ScenePart? scriptObject = null)
    {
        // The threshold is inclusive, so a default NORMAL message passes the default NORMAL
        // threshold. Finish runs only after both tests pass.
        if (DEBUG && logLevel >= LogLevel)
            Write(EngineLog.Info, InfoPrefix + Sender(scriptObject) + message.Finish());
    }

    public static void LogWarning(LogText message, ScenePart? scriptObject = null)
    {
        // LogLevel is not consulted, so raising it does not hide warnings.
        if (DEBUG)
            Write(EngineLog.Warning, WarningPrefix + Sender(scriptObject) + message.Finish());
    }

    public static void LogStackTrace(string message)
    {
        if (!DEBUG)
            return;
        Write(EngineLog.Info, $"-----------START STACK TRACE :: {message}--------------");
        Write(EngineLog.Info, "stack trace to string=" + Environment.StackTrace);
        Write(EngineLog.Info, "-----------END STACK TRACE-------------------------------------------");
    }

    private static string Sender(ScenePart? sender) => sender.Exists() ? sender.GetType().FullName + " : " : "";

    private static void Write(Action<string> engineLog, string line)
    {
        // The screen gets the same line without the engine's severity, so there only the prefix
        // marks a warning.
        engineLog(line);
        LogUtility.Instance?.LogInfo(line);
    }

    private sealed class Switches
    {
        public bool Debug = true;
        public PMLogLevel Level = PMLogLevel.NORMAL;
    }
}
