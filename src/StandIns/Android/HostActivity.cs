/*
 * Answers the calls a game makes on its activity, taking package data from AndroidDevice and
 * passing queued work to AndroidBridge.
 */
namespace Keltrava.StandIns.Android;

/// <summary>The game's activity, with the system services that it hands out.</summary>
public sealed class HostActivity
{
    public const string NotificationService = "notification";

    public string getPackageName() => AndroidDevice.PackageName;

    public HostActivity getApplicationContext() => this;

    public void runOnUiThread(Action runnable) => AndroidBridge.Post(runnable);

    public PackageManager getPackageManager() => new();

    /// <summary>
    /// Any name but "notification" gives null, so callers must check the result.
    /// </summary>
    public object? getSystemService(string name) => name == NotificationService ? NotificationTray.Current : null;

    public sealed class PackageManager
    {
        /// <summary>
        /// An installed package "a.b" gives "launch:a.b"; an absent one gives null.
        /// </summary>
        public string? getLaunchIntentForPackage(string package) => AndroidDevice.Current.HasApp(package) ? "launch:" + package : null;
    }
}
