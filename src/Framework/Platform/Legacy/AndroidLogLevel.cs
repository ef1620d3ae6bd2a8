namespace Keltrava.Framework.Platform.Legacy;

/// <summary>The log levels of the Android plug-ins.</summary>
public static class AndroidLogLevel
{
    public const int VERBOSE = 0;
    public const int INFO = 1;
    public const int WARNING = 2;
    public const int ERROR = 3;
}
