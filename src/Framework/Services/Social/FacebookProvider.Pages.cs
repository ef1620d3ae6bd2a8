using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Services.Social;

// Likes and app events, neither of which needs a login.
public sealed partial class FacebookProvider
{
    /// <summary>Opens the page that the configuration names, or else the one given.</summary>
    public static void FacebookLike(string fbPageUrl = "") => OpenPage("PM_FB_SITE_TO_LIKE", fbPageUrl);

    public static void FacebookLike(PMFBSite site)
    {
        if (site == PMFBSite.veldrin)
            OpenPage($"PM_FB_SITE_{site}", ServiceSettings.Current.MakerPageUrl);
    }

    public static void FacebookLogPurchase(int level) => LogAppEvent("FBSDKAppEventNameAchievedLevel", null, new() { ["Level"] = level });

    public void FacebookLogEvent(string eventName, Dictionary<string, string>? parameters, float? valueToSum = null) =>
        LogAppEvent(eventName, valueToSum, parameters?.ToDictionary(pair => pair.Key, object (pair) => pair.Value) ?? []);

    private static void LogAppEvent(string name, float? valueToSum, Dictionary<string, object> parameters)
    {
        if (Sdk.IsInitialized)
            Sdk.LogAppEvent(name, valueToSum, parameters);
    }

    private static void OpenPage(string parameter, string fallback)
    {
        var page = PluginManager.GetRemoteParameter(parameter).NullIfEmpty() ?? fallback;
        if (page.Length == 0)
            PMLogger.Log("NEED TO SET FB PAGE LIKE");
        else
            LeavingTheGame.OpenLink(PluginManager.GetRemoteParameter("PM_FB_LIKE_SAFARI") == "FALSE" ? page : page + "?ref=0");
    }
}
