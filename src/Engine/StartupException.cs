namespace Keltrava.Engine;

/// <summary>A reason why the program cannot start, worded as one sentence for the person who started it.</summary>
public sealed class StartupException(string message) : Exception(message);
