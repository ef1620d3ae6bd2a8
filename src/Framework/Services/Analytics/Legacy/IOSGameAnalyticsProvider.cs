/*
 * Offers static logging and configuration calls that reach the game-analytics binding only after
 * SetUp has registered a provider. Most operations go through Send, which checks for that
 * registration, logs a line and then runs the call. SetUp registers the provider, configures
 * dimensions and currency, and starts the service last.
 */
using Keltrava.Framework.Ads.Contract;
using static Keltrava.Framework.Services.Analytics.Legacy.GameAnalyticsBinding;

namespace Keltrava.Framework.Services.Analytics.Legacy;

/// <summary>The other platform's game analytics. Until a provider has been initialised, every operation does nothing.</summary>
public sealed class IOSGameAnalyticsProvider : ProviderBase
{
    public IOSGameAnalyticsProvider() => IsProviderEnable = false;

    protected override int RequiredIds => 2;

    /// <summary>
    /// True from the moment SetUp registers the provider, which is before the service itself has
    /// been started.
    /// </summary>
    public static new bool IsInitialized() => Singleton<IOSGameAnalyticsProvider>.Known is not null;

    public static void LogEvent(string[] parameters) => Send("LogEvent", () => GameAnalyticsSendCustomEvent(Join(parameters)));

    public static void LogEventWithValue(string[] parameters, float value) =>
        Send("LogEvent with value", () => GameAnalyticsSendCustomEvent(Join(parameters), value));

    public static void LogProgressionEvent(GAProgressionStatus progressionStatus, string progression1, string progression2, string progression3) =>
        Send("LOG PROGRESSION EVENT", () =>
            GameAnalyticsSendProgressEventWithProgressionStatus(progressionStatus, progression1, progression2, progression3));

    public static void LogProgressionEvent(
        GAProgressionStatus progressionStatus, string progression1, string progression2, string progression3, int score) =>
        Send("LOG PROGRESSION EVENT WITH VALUE", () =>
            GameAnalyticsSendProgressEventWithProgressionStatus(progressionStatus, progression1, progression2, progression3, score));

    public static void LogResourcessEvent(GAResourceFlowType flowType, string currency, int amount, string itemType, string itemId) =>
        Send("LOG RESOURCESS EVENT", () => GameAnalyticsSendResourcessEvent(flowType, currency, amount, itemType, itemId));

    /// <summary>
    /// Sends the enumerator's name, which must be among the names that ConfigureDimensions
    /// announced; both come from the same enum, so renaming a member changes both.
    /// </summary>
    public static void SetDimension1(GADimensionDef1 value) => Send("SET DIMENSION 1", () => GameAnalyticsSetDimension1($"{value}"));

    public static void SetDimension2(GADimensionDef2 value) => Send("SET DIMENSION 2", () => GameAnalyticsSetDimension2($"{value}"));

    public static void SetDimension3(GADimensionDef3 value) => Send("SET DIMENSION 3", () => GameAnalyticsSetDimension3($"{value}"));

    public static void ConfigureDimensions()
    {
        if (!IsInitialized())
            return;
        PMLogger.Log("GameAnalyticsProvider.ConfigureDimensions");
        GameAnalyticsConfigureDimensions(Names<GADimensionDef1>(), Names<GADimensionDef2>(), Names<GADimensionDef3>());

        // Gives the enum's member names as one text: members A and B become "A;B".
        static string Names<T>() where T : struct, Enum => string.Join(';', Enum.GetNames<T>());
    }

    public static void ConfigureCurrency()
    {
        if (IsInitialized())
            GameAnalyticsConfigureCurrency(PluginManager.GetLocalParameter("GA_currencyTypes"), PluginManager.GetLocalParameter("GA_itemTypes"));
    }

    /// <summary>The service takes its configuration only before it is started.</summary>
    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("START GAMEANALYTICS INITIALIZE");
        // Must come before the two configuring calls, since they return silently while no provider
        // is registered.
        Singleton<IOSGameAnalyticsProvider>.Known = this;
        ConfigureDimensions();
        ConfigureCurrency();
        GameAnalyticsInitializeWithGameKey(ids[0], ids[1]);
    }

    /// <summary>
    /// Only leading empty parts are dropped; later ones keep their place. The parts "", "level",
    /// "", "3" give "level::3", and nothing but empty parts gives an empty text.
    /// </summary>
    private static string Join(string[] parameters) => string.Join(':', parameters.SkipWhile(string.IsNullOrEmpty));

    /// <summary>
    /// The call comes as a delegate, so that its arguments, such as a joined event name, are not
    /// even built while no provider is registered.
    /// </summary>
    private static void Send(string line, Action send)
    {
        if (!IsInitialized())
            return;
        PMLogger.Log($"GAMEANALYTICS {line}");
        send();
    }
}
