/*
 * Sends game events to the attribution SDK, some of them once per player. SetUp configures and
 * starts the SDK, then publishes this provider as instance; until then the static Track methods
 * send nothing to it. Events meant for a single report pass through TrackEventOncePerUser, which
 * remembers them in the preferences, while the LogEvent methods go straight to the SDK each time.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Services.Social;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Services.Analytics;

/// <summary>Reports to the attribution service. Without the player's consent to analytics, the SDK does not track the device.</summary>
public sealed class AppsFlyerProvider : ProviderBase, IConsent
{
    private const string ReceiverName = "AppsFlyerTrackerCallbacks";
    private const string FirstStartKey = "PMAF_FirstStart";

    /// <summary>Days since the first start. Each span between two of them has its own event.</summary>
    private static readonly int[] Returns = [1, 3, 7, 14, 30, 50, 90, 180, 360, 540, 720];

    /// <summary>
    /// Level numbers kept as text, and empty until SetUp has read them.
    /// </summary>
    private string[] levelsForReport = [];

    protected override int RequiredIds => 1;

    private static AppsFlyerProvider? instance => Singleton<AppsFlyerProvider>.Known;

    private static AppsFlyerSdk Sdk => AppsFlyerSdk.Current;

    public static void TrackLevelAchieved(int level, string score)
    {
        // Comes before the check for a provider, so this report is made even when attribution is
        // not set up.
        FacebookProvider.FacebookLogPurchase(level);
        if (instance is not { } provider)
            return;
        Dictionary<string, string> values = new() { ["af_level"] = $"{level}", ["af_score"] = score };
        Sdk.TrackRichEvent("af_level_achieved", values);
        // Matched as text, without parsing. With the default list, level 10 also sends
        // af_level_10achieved once, and level 11 sends just the general event.
        if (provider.levelsForReport.Contains($"{level}"))
            provider.TrackEventOncePerUser($"af_level_{level}achieved", values);
    }

    public static void TrackTutorial(bool success, string contentId) =>
        instance?.TrackEventOncePerUser("af_tutorial_completion", new() { ["af_success"] = $"{success}", ["af_content_id"] = contentId });

    public static void TrackRate() => instance?.TrackEventOncePerUser("af_rate", new()
    {
        ["af_rating_value"] = "5",
        ["af_content_type"] = "app",
        ["af_content_id"] = PluginManager.GetLocalParameter("appId"),
        ["af_max_rating_value"] = "5",
    });

    public static void TrackShare() =>
        instance?.TrackEventOncePerUser("af_share", new() { ["af_description"] = "Sharing app " + PluginManager.GetLocalParameter("appId") });

    public static void TrackEventOncePerUser(string eventName) => instance?.TrackEventOncePerUser(eventName, []);

    public static void LogEvent(string eventName, string eventValue)
    {
        if (PMLogger.DEBUG)
            Log.Info($"AF LOG EVENT {eventName} value: {eventValue}");
        Sdk.TrackRichEvent(eventName, new() { ["af_value"] = eventValue });
    }

    public static void LogEvent(string eventName, Dictionary<string, string>? eventParams)
    {
        if (eventParams is not null)
            Sdk.TrackRichEvent(eventName, eventParams);
        else if (PMLogger.DEBUG)
            Log.Info("AF LOG EVENT ERROR NULL!");
    }

    /// <summary>The service gets the event under the name of the preference that remembers it.</summary>
    public void TrackEventOncePerUser(string eventName, Dictionary<string, string> eventValues)
    {
        // Changing this prefix would rename the events at the service and also make players send
        // their single events again, since the old marks would no longer be found.
        var key = "PM_AF_" + eventName;
        if (Preferences.HasKey(key))
            return;
        Sdk.TrackRichEvent(key, eventValues);
        Preferences.SetInt(key, 1);
    }

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("START APPS FLYER INITIALIZE ");
        // The receiver must carry the same name that is given to Init below, and it is added first
        // so that it exists when the SDK starts.
        AddSibling(ReceiverName, new AppsFlyerSdk.TrackerCallbacks());
        Sdk.SetCustomerUserID(PMNativeUtils.GetVeldrinId());
        if (PMLogger.DEBUG)
            Sdk.SetIsDebug(true);
        Sdk.SetCollectIMEI(false);
        // The tracking choice is handed over before Init, so the SDK does not start without it.
        PassConsentOn();
        if (AndroidBridge.CurrentActivity.Call<string>("getPackageName").NullIfEmpty() is { } package)
            Sdk.SetAppID(package);
        Sdk.Init(ids[0], ReceiverName);

        // Has to precede TrackReturn, which sends through the static method and would do nothing
        // while instance is null.
        Singleton<AppsFlyerProvider>.Known = this;
        // A missing or empty parameter falls back to the built-in list.
        levelsForReport = (PluginManager.GetParameter("PM_AF_LEVELS").NullIfEmpty() ?? "5;10;15;20;25;50;100").SplitWithoutEmpty(';');
        // The first start just leaves its mark; returns are considered from the second start on.
        if (Preferences.GetInt(FirstStartKey) == 0)
            Preferences.SetInt(FirstStartKey, 1);
        else
            TrackReturn();
        PMLogger.Log("END APPS FLYER INITIALIZE ");
    }

    /// <summary>
    /// The SDK asks whether tracking is disabled, hence the negation.
    /// </summary>
    protected override void PassConsentOn() => Sdk.SetDeviceTrackingDisabled(!Consent);

    private static void TrackReturn()
    {
        var days = (Time.Now - PMUtils.PreferencesGetDate("PM_FirstStartDate", Time.Now)).TotalDays;
        // The search begins at index 1, so there is always a lower bound to name. Five days first
        // fit under 7, at index 2, which gives user_return_day_4_7. Past 720 days the index is -1
        // and nothing is sent. Each span is reported once, however many starts fall into it.
        if (Array.FindIndex(Returns, 1, bound => days <= bound) is > 0 and var span)
            TrackEventOncePerUser($"user_return_day_{Returns[span - 1] + 1}_{Returns[span]}");
    }
}
