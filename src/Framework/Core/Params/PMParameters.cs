namespace Keltrava.Framework.Core.Params;

/// <summary>Keys that are read from the shipped parameter list and from the configuration.</summary>
public static class PMParameters
{
    public const string PM_DEBUG_ON = "PM_DEBUG_ON";
    public const string PM_LOG_LEVEL = "PM_LOG_LEVEL";
    public const string PM_GPGS_AUTO_LOGIN = "PM_GPGS_AUTO_LOGIN";
}
