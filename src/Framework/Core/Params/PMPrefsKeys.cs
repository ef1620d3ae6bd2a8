/*
 * Holds preference keys whose text equals the constant's name; changing a text loses sight of
 * values stored under it.
 */
namespace Keltrava.Framework.Core.Params;

/// <summary>Keys of the preferences.</summary>
public static class PMPrefsKeys
{
    public const string PMLoadedCampaign = "PMLoadedCampaign";
    public const string PM_NEW_START_CNF_FOR_TEST = "PM_NEW_START_CNF_FOR_TEST";
    public const string PM_NEW_SINGLE_START_CNF_FOR_TEST = "PM_NEW_SINGLE_START_CNF_FOR_TEST";
}
