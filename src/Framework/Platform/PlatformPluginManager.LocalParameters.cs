using Keltrava.Framework.Core.Configuration;
using Keltrava.Framework.Core.Params;

namespace Keltrava.Framework.Platform;

// What the platforms that ship a parameter list share in reading it.
public abstract partial class PlatformPluginManager
{
    /// <summary>The list with the settings' values on top; empty but for those when the text is no property list.</summary>
    protected static Dictionary<string, string> ReadPlist(string text)
    {
        var plist = PlistSimpleReader.LoadPlist(text) ?? [];
        foreach (var (key, value) in FrameworkSettings.Current.LocalParameters)
            plist[key] = value;
        return plist;
    }

    /// <summary>Without "PM_DEBUG_ON", logging goes off, and nothing warns of it: leaving the key out makes a quiet build.</summary>
    protected static void SetLocalLogging(Dictionary<string, string> plist)
    {
        if (plist.TryGetValue(PMParameters.PM_LOG_LEVEL, out var name) && TryGetEnum(name, out PMLogLevel level))
        {
            PMLogger.LogLevel = level;
            PMLogger.Log($"LogLevel is: {level}", PMLogLevel.HIGHEST);
        }
        PMLogger.DEBUG = plist.GetValueOrDefault(PMParameters.PM_DEBUG_ON, "").Trim().IsTrue();
    }

    /// <summary>Takes required values in the order given, up to the first that is missing or malformed; gives that one's key.</summary>
    protected string? TakeRequired(Dictionary<string, string> plist, params string[] keys) =>
        Array.Find(keys, key => !plist.TryGetValue(key, out var value) || !TryTake(key, value));

    /// <summary>Names a missing local parameter in a popup, and quits when that is answered.</summary>
    protected void QuitAppWhenMissingPlistKey(string missingKey)
    {
        if (Remote("PM_FORCE_QUIT_ON") == "FALSE")
            return;
        PopupButtonClickEvent += HandlePopupButtonClickEvent;
        ShowPopup("配置错误", $"缺少本地参数：{missingKey}", ["退出"]);
    }

    private void HandlePopupButtonClickEvent(string button)
    {
        PopupButtonClickEvent -= HandlePopupButtonClickEvent;
        Application.Quit(1);
    }

    private bool TryTake(string key, string value)
    {
        switch (key)
        {
            case "isLandscape" when value.Trim().AsBool() is { } landscape:
                isLandscape = landscape;
                return true;
            case "xmlUpdateInterval_hours" when value.AsFloat() is { } hours:
                xmlUpdateIntervalHours = hours;
                return true;
            case "appId":
                appId = value;
                return true;
            case "xmlUrl":
                xmlUrl = value;
                return true;
            default:
                return false;
        }
    }
}
