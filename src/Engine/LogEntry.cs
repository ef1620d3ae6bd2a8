/*
 * Carries one message to the log's handlers, with Exception filled in by Log.Fault.
 */
namespace Keltrava.Engine;

public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception = null);
