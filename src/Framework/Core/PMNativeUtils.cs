/*
 * Works out two identifiers on demand and answers other device questions from AndroidDevice,
 * Application or constants. Both identifiers are kept in the Identifiers object from
 * Application.State, so later calls can reuse them. GetVeldrinId builds on GetAdvertisingId and
 * the package name, while GetAdvertisingId asks the Android activity through AndroidBridge.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Core;

/// <summary>The framework's questions about the device. On Android most answers are fixed, and callers rely on them.</summary>
public sealed class PMNativeUtils : Component
{
    /// <summary>Stands for an identifier that is not available.</summary>
    public const string Placeholder = "none";

    private static Identifiers Known => Application.State<Identifiers>();

    public static PMNativeUtils GetInstance() => Singleton<PMNativeUtils>.FindOrCreate("", () => new PMNativeUtils());

    public static string GetAdvertisingId()
    {
        // An identifier obtained earlier is returned here without another bridge call or log line.
        if (Known.AdvertisingId is { } known)
            return known;
        // Only AndroidException is absorbed. The field then stays null, so the next call asks the
        // bridge again; other exceptions reach the caller.
        try
        {
            Known.AdvertisingId = AndroidBridge.Class("com.vumek.MainActivity").Call<string>("GetAdvertisingID");
            Log.Info("GetAdvertisingId is " + Known.AdvertisingId);
        }
        catch (AndroidException)
        {
            Log.Info("GetAdvertisingId ERROR!");
        }
        // Placeholder is returned but not stored, so a failed or null answer gives "none" now and
        // still allows a later attempt.
        var id = Known.AdvertisingId ?? Placeholder;
        PMLogger.Log($"ADVERTISING_ID={id}", PMLogLevel.LOW);
        return id;
    }

    /// <summary>The same for all of a maker's apps on one device.</summary>
    public static string GetVeldrinId()
    {
        var package = GetBundleIdentifier();
        // Computed once, then kept. For "com.example.game" the first two non-empty parts give
        // "com.example", the advertising id is appended without a separator, and the MD5 of that
        // text is the result. "com.example.other" therefore gives the same value for the same
        // advertising id. The one package named here takes GetIdForVendor instead of a digest.
        Known.VeldrinId ??= package == "com.veldringames.Murrowin"
            ? GetIdForVendor()
            : Digest.CreateMD5(string.Join('.', package.SplitWithoutEmpty('.').Take(2)) + GetAdvertisingId());
        PMLogger.Log($"PMNativeUtils :: GetVeldrinId :: {Known.VeldrinId}");
        return Known.VeldrinId;
    }

    /// <summary>The device knows each app by one name, whether that is an id, a scheme or a product name.</summary>
    public static bool HasAppInstalledById(string appId) => AndroidDevice.Current.HasApp(appId);
    public static bool HasAppInstalledByScheme(string schemeName) => HasAppInstalledById(schemeName);
    public static bool HasAppInstalled(string productName) => HasAppInstalledById(productName);

    public static string GetIdForVendor() => Placeholder;
    public static string GetMCC() => "";
    public static bool IsTablet() => true;
    public static bool IsLimitedAdTracking() => false;
    public static string GetDeviceTypeString() => "Unknown";
    public static PMDeviceType GetDeviceType() => PMDeviceType.Unknown;
    public static bool IsOpenGL2Enabled() => false;
    public static string GetAppstoreLang() => "US";
    public static string GetDeviceLang() => "EN";
    public static float GetOSVersion() => 4.6f;
    public static string GetOSVersionString() => Application.Version;
    public static string GetBundleIdentifier() => AndroidDevice.PackageName;
    public static string GetAppVersion() => "1.0";
    /// <summary>
    /// The result is a new empty dictionary whatever the filename, so callers need no null check.
    /// </summary>
    public static Dictionary<string, string> GetPlistDict(string filename) => [];
    public static string GetDocumentsPath() => Application.Current.Options.ContentFolder;
    public static float GetFPS() => 0;
    public static long GetFreeVirtualMemory() => 0;
    public static long GetTotalUsedMemory() => 0;
    public static long GetAppUsedMemory() => 0;
    public static bool IsWhatsAppAvailable() => false;
    public static string PasteFromClipboard() => "";
    public static void CopyToClipboard(string clipboard) { }
    public static void SendWhatsAppMessage(string message) { }
    public static void PMClearLocalNotifications() { }
    public static void FunWithViews() { }

    public static bool CanShowAppstoreInWindow()
    {
        Log.Info("PMNativeUtils CanShowAppstoreInWindow");
        return false;
    }

    /// <summary>
    /// Null in either field means not yet obtained, and both getters test for exactly that before
    /// doing any work.
    /// </summary>
    private sealed class Identifiers
    {
        public string? AdvertisingId;
        public string? VeldrinId;
    }
}
