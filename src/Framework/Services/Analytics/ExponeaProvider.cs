/*
 * Sends events and the player's identity to the Exponea client, together with the standard
 * parameters kept in the shared RunState. An event goes out at once only when a provider is
 * registered, AnyParametersWasSet has been called and the country is known; until then TrackEvent
 * keeps it in a queue. SetUp, CheckCountry and AnyParametersWasSet may finish in different orders,
 * so each of them tries FlushIfPossible, and the one that completes the conditions identifies the
 * player and has the queue emptied.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Platform;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Services.Analytics;

/// <summary>Reports sessions and events to the user-analytics service, each with a set of standard parameters.</summary>
public sealed partial class ExponeaProvider : ProviderBase
{
    private const string CountryKey = "PM_EXP_COUNTRY";
    private const string SessionStartName = "session_start";

    private readonly Exponea exponea = new();
    private bool isExponeaReady;

    protected override int RequiredIds => 1;

    /// <summary>Null also while the service is turned off.</summary>
    private static ExponeaProvider? instance => Singleton<ExponeaProvider>.Known;

    private static RunState Shared => Application.State<RunState>();

    private static ExponeaClient Client => ExponeaClient.Current;

    /// <summary>
    /// Both halves are needed: the flag comes from AnyParametersWasSet, the country from
    /// CheckCountry. An event sent earlier would lack those standard parameters.
    /// </summary>
    private static bool CanSendingEvent => Shared.AnyParameterWasSet && Shared.Country is not null;

    public static void TrackEvent(string eventName, Dictionary<string, object?>? properties = null)
    {
        // An event that cannot go out yet waits, but is dropped once SetUp has found the service
        // turned off. The queued dictionary is a copy, so the caller may change its own
        // afterwards.
        if (instance is { } provider && CanSendingEvent)
            provider.trackEvent(eventName, properties ?? []);
        else if (!Shared.IsPluginDisabled)
            Shared.WaitingQueue.Enqueue((eventName, new(properties ?? [])));
    }

    public static void Identify(string playerIdentity)
    {
        if (instance is not { } provider)
            return;
        // Refreshed first, so that the standard parameters passed with the identity are up to
        // date.
        provider.RefreshParameters();
        Client.Identify(playerIdentity, Shared.Standard);
    }

    public static void UpdateExponeaParemeter(string paramKey, object? paramValue) => Shared.Standard[paramKey] = paramValue;

    public static void UpdateExponeaParemeters(Dictionary<string, object?>? exponeaParameters)
    {
        foreach (var (key, value) in exponeaParameters ?? [])
            UpdateExponeaParemeter(key, value);
    }

    public static void AnyParametersWasSet()
    {
        if (Shared.AnyParameterWasSet)
            return;
        // The flag stays set even if no provider is registered yet; the flush in SetUp then finds
        // it.
        Shared.AnyParameterWasSet = true;
        instance?.FlushIfPossible();
    }

    protected override void SetUp(string[] ids)
    {
        // Started before the switch is read, so the country is looked up and stored even when the
        // service is off.
        StartRoutine(CheckCountry());
        if (PluginManager.GetParameter("EXPONEA_TURNED_ON") != "TRUE")
        {
            // Stops TrackEvent from filling a queue that no provider would empty.
            Shared.IsPluginDisabled = true;
            return;
        }

        Singleton<ExponeaProvider>.Known = this;
        // The project token is a secret, and stays out of the log.
        PMLogger.Log("START EXPONEA INITIALIZE");
        // Subscribed before Initialize, so that a session starting during that call is not missed.
        Client.SessionStarted += OnSessionStart;
        Client.SessionEnded += OnSessionEnd;
        Client.Initialize(ids[0], PMNativeUtils.GetAppVersion());
        exponea.OnUpdateExponeaParameters();
        UpdateExponeaParemeters(new()
        {
            ["game_version"] = PMNativeUtils.GetAppVersion(),
            ["os_version"] = Json.Text(PMNativeUtils.GetOSVersion()),
            ["platform"] = "Android",
            ["CPU"] = PMDeviceInfo.deviceData.ProcessorFrequencyMHz,
            ["Cores"] = PMDeviceInfo.deviceData.ProcessorCores,
            ["RAM"] = PMDeviceInfo.deviceData.SystemMemorySize,
            ["veldrin_uid"] = PMNativeUtils.GetVeldrinId(),
            ["country"] = Shared.Country,
        });
        // Goes through TrackEvent like other events, so it waits in the queue while the country or
        // the parameters are missing.
        TrackEvent(SessionStartName);
        // Needed when country and parameters were both there before this provider was registered:
        // the earlier attempts found no instance and did nothing.
        FlushIfPossible();
        PMLogger.Log("END EXPONEA INITIALIZE");
    }

    private static IEnumerator<Wait> CheckCountry()
    {
        // A stored country is reused, so the network is asked only while the preference is
        // missing. If the look-up gives null, the device's localization is stored instead.
        if (!Preferences.HasKey(CountryKey))
        {
            var request = CountryLookup.Request(PluginManager.GetRemoteParameter("PM_IP_CHECK_URL").NullIfEmpty() ?? ServiceSettings.Current.GeoUrl);
            yield return Wait.For(request);
            Preferences.SetString(CountryKey, CountryLookup.Country(request) ?? PluginManager.GetDeviceLocalization());
            PMLogger.Log($"ExponeaProvider :: CheckCountry :: {Preferences.GetString(CountryKey)}");
        }

        Shared.Standard["country"] = Shared.Country = Preferences.GetString(CountryKey);
        instance?.FlushIfPossible();
    }

    private void FlushIfPossible()
    {
        if (!CanSendingEvent)
            return;
        // OnExponeaReady runs once per provider, while identifying and emptying the queue are
        // repeated on later flushes.
        if (!isExponeaReady)
        {
            isExponeaReady = true;
            exponea.OnExponeaReady();
        }

        Identify(PMNativeUtils.GetVeldrinId());
        Defer(() =>
        {
            while (Shared.WaitingQueue.TryDequeue(out var waiting))
                trackEvent(waiting.Name, waiting.Properties);
        });
    }

    /// <summary>The event's own value wins over a standard parameter of the same name.</summary>
    private void trackEvent(string name, Dictionary<string, object?> properties)
    {
        PMLogger.Log($"trackEvent :: {name}");
        RefreshParameters();
        PMLogger.Log("ExponeaProvider :: SetStandardParameters");
        // Merged into a copy, because TrackEvent may hand over the caller's own dictionary, which
        // must not gain the standard parameters.
        Dictionary<string, object?> merged = new(properties);
        foreach (var (key, value) in Shared.Standard)
        {
            PMLogger.Log($"{key} :: {value}");
            merged.TryAdd(key, value);
        }

        PMLogger.Log("-----------------------------------------");
        if (name == SessionStartName)
            Client.TrackSessionStart(merged);
        else
            Client.Track(name, merged);
    }

    private void RefreshParameters()
    {
        UpdateSessionParameters();
        exponea.OnUpdateExponeaParameters();
    }

    private sealed class RunState
    {
        public readonly Dictionary<string, object?> Standard = [];
        public readonly Queue<(string Name, Dictionary<string, object?> Properties)> WaitingQueue = new();
        public string? Country;
        public bool AnyParameterWasSet;
        public bool IsPluginDisabled;
    }
}
