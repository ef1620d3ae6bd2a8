namespace Keltrava.Framework.Core.Values;

/// <summary>The log level of the analytics tracker.</summary>
public enum GPLogLevel
{
    VERBOSE,
    INFO,
    WARNING,
    ERROR,
}
