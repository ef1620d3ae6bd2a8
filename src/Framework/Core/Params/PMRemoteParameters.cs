/*
 * Holds configuration keys, each spelled like its own constant. The text is what has to match the
 * configuration, so renaming a constant alone changes no lookup.
 */
namespace Keltrava.Framework.Core.Params;

/// <summary>Keys of the configuration.</summary>
public static class PMRemoteParameters
{
    public const string PM_SHOW_FPS = "PM_SHOW_FPS";
    public const string PM_FPS_FRQ = "PM_FPS_FRQ";
    public const string PM_FPS_POS = "PM_FPS_POS";
    public const string PM_MEM_COUNTER_SHOW = "PM_MEM_COUNTER_SHOW";
    public const string PM_MEM_COUNTER_POS = "PM_MEM_COUNTER_POS";
    public const string PM_TESTER_GUI_ON = "PM_TESTER_GUI_ON";
    public const string PM_MG_FIRST_BANNER_ANIM = "PM_MG_FIRST_BANNER_ANIM";
}
