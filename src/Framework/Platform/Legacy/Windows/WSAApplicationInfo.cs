using Keltrava.Framework.Core.Legacy;

namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>Knows which of the maker's apps are installed beside a store application.</summary>
public sealed class WSAApplicationInfo : AppInfoClient
{
    protected override string ServerAddress => PluginManager.GetLocalParameter(ServerKeyName);

    protected override string DeviceUID => Digest.CreateMD5(Device.Current.Id);

    public static bool AppIsInstalled(string appId)
    {
        Log.Info("*** IS APP INSTALLED: " + appId);
        if (Singleton<WSAApplicationInfo>.Known?.InstalledApps is not { } apps)
            return false;
        Log.Info(string.Join(", ", apps) + ", ");
        return apps.Contains(appId);
    }

    public void Initialize(Transform? parent)
    {
        PMLogger.Log("Start Application Info Initialization");
        MoveUnder(parent);
        InitializeLastInstalledApps();
        if (WasRegistered)
            UpdateInstalledApps();
        else
            RegisterAppInstallation();
    }

    public void UpdateInstalledApps()
    {
        if (IsServerSet())
            RequestAppList();
    }

    protected override void OnCreate() => Singleton<WSAApplicationInfo>.Known = this;

    protected override void Start() => UpdateInstalledApps();

    protected override void Trace(string line) => Log.Info(line);
}
