using System.Collections;

namespace Keltrava.Framework.Platform;

/// <summary>A reminder that the game asked for. Its parameters come back when it launches the game.</summary>
public readonly record struct PMGameNotif(string message, DateTime fireDate, IDictionary? parameters);
