namespace Keltrava.StandIns.Android;

/// <summary>Installs the classes of the system and of the publisher's own plug-ins.</summary>
internal static class AndroidClasses
{
    public static void Register()
    {
        _ = AndroidDevice.Current;
        AndroidBridge.Register("android.content.Context", () => new Context());
        AndroidBridge.Register("com.vumek.MainActivity", () => new Identifiers());
    }

    private sealed class Context
    {
        public const string NOTIFICATION_SERVICE = HostActivity.NotificationService;
    }

    private sealed class Identifiers
    {
        public string GetAdvertisingID() => AndroidDevice.Current.AdvertisingId ?? Guid.Parse(Device.Current.Id).ToString();
    }
}
