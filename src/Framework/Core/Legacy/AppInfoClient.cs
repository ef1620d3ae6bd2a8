namespace Keltrava.Framework.Core.Legacy;

/// <summary>What every platform's client of the maker's app-info service shares: its signed requests and the reading of their replies.</summary>
public abstract class AppInfoClient : Component
{
    protected const string ServerKeyName = "app_info_server";

    private const string LastAppInfoPref = "PM_LastInstallList";
    private const string WasRegisteredPref = "PM_WasInstallationRegistered";

    /// <summary>The maker's apps on this device, this one last; null until the client is initialised.</summary>
    protected List<string>? InstalledApps { get; private set; }

    protected abstract string ServerAddress { get; }

    protected abstract string DeviceUID { get; }

    protected static bool WasRegistered => Preferences.GetInt(WasRegisteredPref) != 0;

    private static string AppID => PluginManager.GetLocalParameter("appId");

    /// <summary>Where the lines about replies go.</summary>
    protected abstract void Trace(string line);

    protected void InitializeLastInstalledApps() => InstalledApps ??= [.. TryParseAppList(Preferences.GetString(LastAppInfoPref)) ?? [], AppID];

    protected bool IsServerSet()
    {
        if (ServerAddress.Length == 0)
            Log.Warning($"Set '{ServerKeyName}' in plist to be able to detect installed apps");
        return ServerAddress.Length > 0;
    }

    /// <summary>A failure leaves the list as it was; <paramref name="answered"/> runs either way.</summary>
    protected void RequestAppList(Action? answered = null) => MakeRequest(Signed("read", $"D={DeviceUID}", $"{DeviceUID}_"), request =>
    {
        if (request.Error is not null)
        {
            Log.Info("WWW error: " + request.Error);
        }
        else if (TryParseAppList(request.Text) is { } apps)
        {
            InstalledApps = [.. apps, AppID];
            Preferences.SetString(LastAppInfoPref, request.Text);
        }
        answered?.Invoke();
    });

    protected void RegisterAppInstallation()
    {
        if (IsServerSet())
            MakeRequest(Signed("register", $"D={DeviceUID}&A={Url.Escape(AppID)}", $"{DeviceUID}_{AppID}_"), RegisterAppCallback);
    }

    /// <summary>The query holds the signature, and stays out of the log.</summary>
    protected void MakeRequest(string url, Action<WebRequest> answered)
    {
        Log.Info(")))MakeRequest: " + url.Split('?')[0]);
        var request = WebRequest.Get(url);
        After(Wait.For(request), () => answered(request));
    }

    /// <summary>The reply when it is a JSON object whose "Ss" is true.</summary>
    private static Dictionary<string, object?>? ReadSuccess(string reply) =>
        Json.TryObject(reply) is { } root && root.GetValueOrDefault("Ss") is true ? root : null;

    private string Signed(string action, string query, string signedText) =>
        $"{ServerAddress}/cpdev/{action}?{query}&r={Digest.CreateMD5(FrameworkSettings.Current.AppInfoSalt + signedText)}";

    private void RegisterAppCallback(WebRequest request)
    {
        if (request.Error is not null || request.Text.Length == 0)
        {
            Log.Info("WWW Register error: " + request.Error);
        }
        else if (ReadSuccess(request.Text) is null)
        {
            Log.Info("=== App Registration failed");
        }
        else
        {
            Trace("=== App Registration success");
            Preferences.SetInt(WasRegisteredPref, 1);
        }
    }

    private List<string>? TryParseAppList(string reply)
    {
        Trace(")))RESPONSE IS: " + reply);
        var root = ReadSuccess(reply);
        var data = root?.GetValueOrDefault("Data") as Dictionary<string, object?>;
        if (data?.GetValueOrDefault("As") is not List<object?> apps)
        {
            Trace(root is null ? "Ss not parsed" : "No As found");
            return null;
        }

        return apps.TrueForAll(app => app is string) ? [.. apps.Cast<string>()] : null;
    }
}
