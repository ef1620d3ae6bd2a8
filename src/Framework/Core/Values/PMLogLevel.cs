namespace Keltrava.Framework.Core.Values;

/// <summary>How much a log line matters.</summary>
public enum PMLogLevel
{
    LOW,
    NORMAL,
    HIGH,
    HIGHER,
    HIGHEST,
}
