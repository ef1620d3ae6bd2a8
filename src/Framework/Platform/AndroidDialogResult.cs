namespace Keltrava.Framework.Platform;

/// <summary>How a native dialog was closed.</summary>
public enum AndroidDialogResult
{
    YES,
    NO,
    RATED,
    REMIND,
    DECLINED,
    CLOSED,
}
