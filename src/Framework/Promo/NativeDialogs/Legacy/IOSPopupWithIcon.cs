/*
 * Looks up the icon address and product name of each given app, then shows popups from what has
 * arrived so far. Initialize empties both dictionaries and starts the LookUp routine, which fills
 * them one app at a time. ShowPopup and IsAppInstalled read them at any moment, so an app whose
 * reply is still pending is treated like one whose look-up gave nothing.
 */
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Promo.NativeDialogs.Legacy;

/// <summary>The drawn popup with an app's icon, whose address is looked up in the store beforehand.</summary>
public sealed class IOSPopupWithIcon : IOSDrawnPopup, IPopupWithIcon
{
    // Null for what a look-up did not give.
    private readonly Dictionary<string, string?> iconsUrl = [];
    private readonly Dictionary<string, string?> productNames = [];

    public void Initialize(Transform? parent, string[] apps)
    {
        Initialize(parent);
        iconsUrl.Clear();
        productNames.Clear();
        StartRoutine(LookUp(apps));
    }

    /// <summary>
    /// Needs a product name from the look-up as well as the installed app, so it is false until the
    /// reply is in.
    /// </summary>
    public bool IsAppInstalled(string appId) => productNames.GetValueOrDefault(appId) is not null && PluginManager.AppIsInstalled(appId);

    public void ShowPopup(string appId, string title, string message, string[] buttons)
    {
        PMLogger.Log("ACHTUNG TryTry ShowPopup");
        // The drawn popup needs both a known address and the remote switch; otherwise the plain
        // one appears at once, without a download.
        if (iconsUrl.GetValueOrDefault(appId) is { } url && PluginManager.GetRemoteParameter("PROMPT_POPUP_ICONS_ON").IsTrue())
            StartNativeIOS7Popup(url, title, message, buttons);
        else
            ShowPlainPopup(title, message, buttons);
    }

    private IEnumerator<Wait> LookUp(string[] apps)
    {
        foreach (var id in apps)
        {
            var request = AppLookup.Request(id);
            yield return Wait.For(request);
            var reply = request.Error is null ? request.Text : "";
            // TryAdd keeps the first result when an id is listed twice, where Add would throw and
            // end the routine.
            iconsUrl.TryAdd(id, AppLookup.Field(reply, "artworkUrl60"));
            productNames.TryAdd(id, AppLookup.GetProductNameFromAppInfo(reply));
            if (request.Error is not null)
                Log.Warning("WARNING problem with connections to get itunes info about app " + id);
        }
    }
}
