/*
 * Fetches the plug-in's instance when the component starts, keeps it in application state and
 * calls its init; installedApps writes the text it receives to the log.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Promo.Store.Legacy;

/// <summary>Asks a plug-in for the installed apps, and logs its answer.</summary>
public sealed class DiscoverApps : Component
{
    public static AndroidObject? discoverAppsPlugin => Application.State<Plugin>().Handle;

    public static void init()
    {
        Log.Info("DiscoverApps before getting instance");
        // The handle is stored before init is called on it, so discoverAppsPlugin is already set
        // by then.
        var plugin = Application.State<Plugin>().Handle = AndroidBridge.Class("com.vumek.DiscoverApps").Call<AndroidObject>("instance");
        plugin.Call("init");
    }

    [Message]
    public void installedApps(string parameter) => Log.Info("Received appData: " + parameter);

    protected override void Start() => init();

    private sealed class Plugin
    {
        public AndroidObject? Handle;
    }
}
