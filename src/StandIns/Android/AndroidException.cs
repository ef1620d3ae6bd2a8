namespace Keltrava.StandIns.Android;

/// <summary>A call over the bridge failed: a class or member is missing, or the Android side threw.</summary>
public sealed class AndroidException(string message, Exception? cause = null) : Exception(message, cause);
