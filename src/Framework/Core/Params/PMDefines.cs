namespace Keltrava.Framework.Core.Params;

/// <summary>The names of the build-time switches.</summary>
public static class PMDefines
{
    public const string PM_USE_ON_GUI = "PM_USE_ON_GUI";
    public const string NO_CROSSPROMO = "NO_CROSSPROMO";
    public const string NO_INTERACTIVE_ICONS = "NO_INTERACTIVE_ICONS";
}
