/*
 * Looks up configuration values by key, in a remote and a local set held by Platform, and offers a
 * few device queries. Lookups answer with an empty string instead of null when nothing is found,
 * and Missing logs the reason. GetParameter relies on that: if the remote set lacks "speed" or
 * holds it as an empty string, and the local set has "3", the result is "3". With no Instance the
 * lookups return an empty string without a warning, since Missing is not reached.
 */
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// Used alone for the local set and as the start of the longer remote message, so rewording it
    /// changes both warnings.
    /// </summary>
    private const string NoParameters = "WARNING: Plugin Manager dont have any parameters";

    /// <summary>A value of the applied configuration; empty when there is none.</summary>
    public static string GetRemoteParameter(string key) => Instance?.getRemoteParameter(key) ?? "";

    /// <summary>A value of the shipped parameter list; empty when there is none.</summary>
    public static string GetLocalParameter(string key) => Instance?.getLocalParameter(key) ?? "";

    /// <summary>The first local key that holds this value.</summary>
    public static string GetLocalParameterKey(string value) => Instance?.getLocalParameterKey(value) ?? "";

    /// <summary>The remote value, or the local one when that is empty.</summary>
    public static string GetParameter(string key) => GetRemoteParameter(key).NullIfEmpty() ?? GetLocalParameter(key);

    /// <summary>
    /// The device queries go straight to PMDeviceInfo and so work without an Instance.
    /// </summary>
    public static void ShowDeviceInfo() => PMDeviceInfo.ShowDeviceInfo(allInOneDebug: false);
    public static void ShowDeviceFullInfo() => PMDeviceInfo.ShowDeviceFullInfo();
    public static PMDeviceInfoData GetDeviceInfo() => PMDeviceInfo.GetDeviceInfoData();
    public static bool IsGoodDevice(bool showDescription) => PMDeviceInfo.IsGoodDevice(showDescription);
    public static bool isAmazonBuild() => false;

    /// <summary>
    /// The pattern reads the property once and tests that same object for null, so the lookup
    /// cannot meet a different value. An absent key gives null and leads to Missing; a key stored
    /// with an empty string is returned without a warning.
    /// </summary>
    public string getRemoteParameter(string key) => Platform.RemoteParameters is { } parameters
        ? parameters.GetValueOrDefault(key) ?? Missing($"WARNING: Plugin Manager dont have parameter with key={key} in server xml")
        : Missing($"{NoParameters} from server,probably connections problem, parameters are not readed in xml");

    public string getLocalParameter(string key) => Platform.LocalParameters is { } parameters
        ? parameters.GetValueOrDefault(key) ?? Missing($"WARNING: Plugin Manager dont have parameter with key={key}")
        : Missing(NoParameters);

    /// <summary>
    /// Scans the entries one by one with a case-sensitive comparison. With no match, FirstOrDefault
    /// yields a default pair whose Key is null, which leads to Missing. If several keys share the
    /// value, enumeration order decides which is returned.
    /// </summary>
    public string getLocalParameterKey(string value) => Platform.LocalParameters is { } parameters
        ? parameters.FirstOrDefault(entry => entry.Value == value).Key
            ?? Missing($"WARNING: Plugin Manager dont have parameter with value={value}")
        : Missing(NoParameters);

    /// <summary>
    /// Returns a string so that it can stand on the right of ?? and log only when a lookup has
    /// failed.
    /// </summary>
    private static string Missing(LogText warning)
    {
        PMLogger.Log(warning, PMLogLevel.LOW);
        return "";
    }
}
