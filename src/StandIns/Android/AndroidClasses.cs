/*
 * Fills the bridge's table of class names with factories, each run on the first use of its class,
 * after which the one object is kept. The bridge finds members on these objects by reflection, so
 * a renamed public member still compiles but fails at the call with an AndroidException. Where a
 * class has instance(), it returns that same object.
 */
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Android;

/// <summary>Installs the classes of the system and of the publisher's own plug-ins.</summary>
internal static class AndroidClasses
{
    public static void Register()
    {
        _ = AndroidDevice.Current;
        AndroidBridge.Register("android.content.Context", () => new Context());
        AndroidBridge.Register("com.vumek.MainActivity", () => new Identifiers());
        AndroidBridge.Register("com.quo.vumekandroidnative.MainActivity", () => NativePlugin.Current);
        AndroidBridge.Register("com.quo.vumekandroidnative.Utils", () => new PluginUtilities());
        AndroidBridge.Register("com.vumek.webview.WebViewOrrinPlugin", () => new WebView());
        AndroidBridge.Register("com.vumek.webview.WebViewConsent", () => new ConsentWebView());
        AndroidBridge.Register("com.vumek.Kestrone", () => new DataService());
        AndroidBridge.Register("com.vumek.DiscoverApps", () => new AppDiscovery());
    }

    private sealed class AppDiscovery
    {
        public AppDiscovery instance() => this;

        /// <summary>
        /// The answer comes as a message in a later frame. Without a configured list the payload is
        /// empty, although HasApp then counts every app as installed.
        /// </summary>
        public void init() =>
            AndroidBridge.SendMessage("DiscoverApps", "installedApps", string.Join(',', AndroidDevice.Current.InstalledApps ?? []));
    }

    private sealed class Context
    {
        public const string NOTIFICATION_SERVICE = HostActivity.NotificationService;
    }

    private sealed class PluginUtilities
    {
        public PluginUtilities instance() => this;

        public void DebugMode() { }
    }

    private sealed class WebView
    {
        public bool Call(HostActivity activity, string url) => Sheet.OpenLink(url);
    }

    /// <summary>Collects nothing; the bridge's record shows that it was called.</summary>
    private sealed class DataService
    {
        public void preLoadKestrone(HostActivity activity) { }

        public void kestrone(HostActivity activity) { }
    }

    private sealed class Identifiers
    {
        /// <summary>
        /// Without a configured id, the device's id is used in hyphenated lower-case form; one that
        /// is no GUID throws, which callers over the bridge see as an AndroidException.
        /// </summary>
        public string GetAdvertisingID() => AndroidDevice.Current.AdvertisingId ?? Guid.Parse(Device.Current.Id).ToString();
    }
}
