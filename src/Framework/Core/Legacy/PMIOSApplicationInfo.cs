/*
 * Keeps two answers from the network: the installed apps, requested through the base class, and a
 * table that maps app ids to schemes. Initialize makes the object the known instance, which the
 * static members read, and then waits for consent before it refreshes or registers. A refresh
 * lowers two flags and sends two requests; each callback raises its own flag, and the event goes
 * out when both are up. Before there is an instance the static queries answer false or an empty
 * text.
 */
using Keltrava.Framework.Services.Consent;

namespace Keltrava.Framework.Core.Legacy;

/// <summary>Knows which of the maker's apps are installed, and the scheme that opens each. Nothing is sent without consent to analytics.</summary>
public sealed class PMIOSApplicationInfo : AppInfoClient
{
    private Dictionary<string, string>? schemeTranslator;
    private string serverAddress = "";
    private string schemeAddress = "";
    private bool registeredAppsUpdated;
    private bool schemeTranslationUpdated;
    private bool isInitialized;

    public static event PMAction? RegisteredAppsUpdatedEvent
    {
        add => StaticEvents<PMIOSApplicationInfo>.Add(value);
        remove => StaticEvents<PMIOSApplicationInfo>.Remove(value);
    }

    /// <summary>True once both the list of apps and the table of schemes have been answered.</summary>
    public static bool RegisteredAppsUpdated => Instance is { registeredAppsUpdated: true, schemeTranslationUpdated: true };

    public static bool IsInitialized => Instance?.isInitialized ?? false;

    /// <summary>
    /// The address given to Initialize wins; while it is empty the configured parameter is read and
    /// remembered.
    /// </summary>
    protected override string ServerAddress => serverAddress = serverAddress.NullIfEmpty() ?? PluginManager.GetParameter(ServerKeyName);

    /// <summary>
    /// Consent is checked at every read, so a later refusal turns the identifier into the fixed
    /// text again.
    /// </summary>
    protected override string DeviceUID => HasConsent ? Digest.CreateMD5(PMNativeUtils.GetAdvertisingId()) : "NO_CONSENT";

    private static PMIOSApplicationInfo? Instance => Singleton<PMIOSApplicationInfo>.Known;

    /// <summary>Without a consent manager the player's word is not known, and that is no consent.</summary>
    private static bool HasConsent => ConsentManager.Instance?.HasConsent(ConsentType.analytics) ?? false;

    /// <summary>The digest of the text's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public static string CreateMD5(string stringToHash) => Digest.CreateMD5(stringToHash);

    /// <summary>The address of the table of schemes.</summary>
    public static string GetWhitelistConfigUrl()
    {
        // A remote parameter overrides the built address. Otherwise the bundle identifier picks
        // the file: "com.veldringames.abc" leads to "com.veldringames.translation.csv", and an
        // identifier with neither prefix to "default.translation.csv".
        var settings = FrameworkSettings.Current;
        var isMakers = new[] { "com.veldringames", settings.SecondPackagePrefix }.Any(PMNativeUtils.GetBundleIdentifier().StartsWith);
        return PluginManager.GetRemoteParameter("PM_SCHEME_TRANSLATION").NullIfEmpty()
            ?? $"{settings.ContentHost}/Schemes/{(isMakers ? "com.veldringames" : "default")}.translation.csv";
    }

    public static bool AppIsInstalled(string appId)
    {
        PMLogger.Log($"PMIOSApplicationInfo : IS APP INSTALLED: {appId}", PMLogLevel.LOW);
        // Without an instance or a list of apps the answer is false, so false can also mean that
        // the list is not known yet.
        if (Instance?.InstalledApps is not { } apps)
            return false;
        PMLogger.Log($"{string.Join(", ", apps)}, ", PMLogLevel.LOW);
        return apps.Contains(appId);
    }

    /// <summary>
    /// An empty text stands for an unknown app as well as for a table that has not arrived.
    /// </summary>
    public static string TranslateAppIdToScheme(string appId) => Instance?.schemeTranslator?.GetValueOrDefault(appId) ?? "";

    public static void UpdateRegisteredApps()
    {
        if (IsInitialized)
            Instance!.UpdateInstalledApps();
    }

    public void Initialize(Transform? parent, string? serverUrl)
    {
        PMLogger.Log("Start Application Info Initialization");
        // Set before the wait for consent, so the static members find the object while
        // isInitialized is still false.
        Singleton<PMIOSApplicationInfo>.Known = this;
        MoveUnder(parent);
        serverAddress = serverUrl ?? "";
        schemeAddress = GetWhitelistConfigUrl();
        WithConsent(InitAfterConsentReady);
    }

    public void UpdateInstalledApps() => WithConsent(UpdateInstalledAppsAfterConsent);

    /// <summary>Asks and registers again when the configuration has moved the service or the table.</summary>
    public void UpdateServerAddress() => WithConsent(UpdateServerAddressWhenConsentReady);

    protected override void Trace(string line) => PMLogger.Log(line);

    /// <summary>
    /// Runs the action at once, later or not at all. While the manager's consents are not ready it
    /// queues a call to itself, so that the answer is judged once it is known; after a refusal, or
    /// without a manager, the action is dropped silently.
    /// </summary>
    private static void WithConsent(Action action)
    {
        if (ConsentManager.Instance is { ConsentsReady: false } consents)
            consents.WhenReady(() => WithConsent(action));
        else if (HasConsent)
            action();
    }

    private static void OnRegisteredAppsUpdated()
    {
        // Both callbacks come here in either order. The first finds the other flag still down and
        // raises nothing; the second raises the event.
        if (RegisteredAppsUpdated)
            StaticEvents<PMIOSApplicationInfo>.Get<PMAction>(nameof(RegisteredAppsUpdatedEvent))?.Invoke();
    }

    private void InitAfterConsentReady()
    {
        InitializeLastInstalledApps();
        if (WasRegistered)
        {
            UpdateInstalledApps();
        }
        else
        {
            PMLogger.Log("PMIOSApplicationInfo :: Initialize :: RegisterAppInstallation");
            RegisterAppInstallation();
        }
        // Reached only with consent, so until then the static UpdateRegisteredApps does nothing.
        isInitialized = true;
    }

    private void UpdateInstalledAppsAfterConsent()
    {
        PMLogger.Log("PMIOSApplicationInfo : UpdateInstalledApps");
        // Without a server there is nothing to wait for, and both flags go up at once. With one,
        // both go down before the requests leave, so answers from an earlier refresh do not count.
        registeredAppsUpdated = schemeTranslationUpdated = !IsServerSet();
        if (registeredAppsUpdated)
            return;
        RequestAppList(GetAppsRequestCallback);
        MakeRequest(schemeAddress, GetSchemeTranslationCallback);
    }

    private void UpdateServerAddressWhenConsentReady()
    {
        // The old pair is kept for comparison, since the fields are overwritten next. The
        // parameter replaces even an address that was given to Initialize.
        var before = (serverAddress, schemeAddress);
        (serverAddress, schemeAddress) = (PluginManager.GetParameter(ServerKeyName), GetWhitelistConfigUrl());
        if (before == (serverAddress, schemeAddress))
            return;
        PMLogger.Log("PMIOSApplicationInfo :: UpdateServerAddress :: RegisterAppInstallation");
        UpdateInstalledApps();
        RegisterAppInstallation();
    }

    private void GetAppsRequestCallback()
    {
        PMLogger.Log("PMIOSApplicationInfo : GetAppsRequestCallback");
        registeredAppsUpdated = true;
        OnRegisteredAppsUpdated();
    }

    private void GetSchemeTranslationCallback(WebRequest request)
    {
        PMLogger.Log("PMIOSApplicationInfo : GetSchemeTranslationCallback");
        if (request.Error is not null)
        {
            Log.Info("WWW error: " + request.Error);
        }
        else
        {
            // A new table replaces the old one only after a successful answer; an error leaves the
            // earlier schemes in use.
            schemeTranslator = [];
            foreach (var line in request.Text.SplitWithoutEmpty('\n'))
            {
                // A line counts only with exactly two parts: "a,b" is taken and "a,b,c" skipped.
                // The carriage return is trimmed first, or it would end up in the scheme. For a
                // repeated app id the first line wins.
                if (line.TrimEnd('\r').SplitWithoutEmpty(',') is [var appId, var scheme])
                    schemeTranslator.TryAdd(appId, scheme);
            }
        }
        // Raised after an error too, so that a failed table does not hold back the event for the
        // apps.
        schemeTranslationUpdated = true;
        OnRegisteredAppsUpdated();
    }
}
