using System.Collections;
using Keltrava.Framework.Services.Social;
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform;

// Reminders are collected here. No platform of this edition hands them to the system's scheduler.
public abstract partial class PlatformPluginManager
{
    private const string Reminder = "PM_LOCAL_NOTIFICATION_";
    private const string ReminderCountKey = "PM_LOCAL_NOTIFICATIONS_COUNT";
    private const string RotateTextsKey = Reminder + "DIFFERENT_TEXTS";
    private const string TextsKey = Reminder + "TEXTS";

    // Both numbers come from a configuration, and would otherwise stall the start or overflow the calendar.
    private const int MostReminders = 1000;
    private const float MostReminderHours = 1e6f;

    /// <summary>The pushes received in this run, oldest first.</summary>
    public List<PMPush> PMPushes { get; } = [];

    /// <summary>Null when there is no such reminder.</summary>
    public string? dailyBonusMessage { get; private set; }

    public DateTime dailyBonusData { get; private set; }

    public PMCalendarUnit dailyBonusRepeat { get; private set; }

    public List<PMGameNotif> gameNotifications { get; } = [];

    /// <summary>The configuration's reminders, timed from the moment at which it was read.</summary>
    public List<PMPair<string, DateTime>> gameConfigNotifications { get; } = [];

    public virtual void ScheduleNotificationForDailyBonus(string message, DateTime fireDate, PMCalendarUnit repeatInterval) =>
        (dailyBonusMessage, dailyBonusData, dailyBonusRepeat) = (message, fireDate, repeatInterval);

    public virtual void ClearNotificationForDailyBonus() => dailyBonusMessage = null;

    public virtual void ScheduleGameNotification(string message, DateTime fireDate, IDictionary? parameters) =>
        gameNotifications.Add(new PMGameNotif(message, fireDate, parameters));

    public virtual void ClearGameNotifications() => gameNotifications.Clear();

    public void ClearGameConfigNotificaitons() => gameConfigNotifications.Clear();

    public virtual void ClearReceivedLocalNotifications()
    {
        var service = AndroidBridge.Class("android.content.Context").Get<string>("NOTIFICATION_SERVICE");
        AndroidBridge.CurrentActivity.Call<AndroidObject>("getSystemService", service).Call("cancelAll");
    }

    protected void OnReceivePushWithParams(string text, string additionalData, string type)
    {
        ReceivePushWithParamsEvent?.Invoke(text, additionalData, type);
        PMPushes.Add(type.Split('_') is [var brand, var kind]
            ? new PMPush(text, additionalData, kind, brand == "VXQRT")
            : new PMPush(text, additionalData, "NORMAL", false));
    }

    private static void StoreText(string key, string text)
    {
        if (text.Length > 0)
            Preferences.SetString(key, text);
    }

    private static void StoreReminder(int n)
    {
        PMLogger.Log($"LoadNotificationsFromServer {n}");
        var text = Remote($"{Reminder}BODY_{n}_{Device.Current.Language.ToUpperInvariant()}").NullIfEmpty() ?? Remote($"{Reminder}BODY_{n}");
        if (text.Length == 0 || Remote($"{Reminder}FIREDATE_{n}").AsFloat() is not { } hours)
            return;

        StoreText($"{Reminder}DAYS_{n}", Remote($"{Reminder}DAYS_{n}"));
        StoreText($"{Reminder}TIME_{n}", Remote($"{Reminder}TIME_{n}"));
        if (Remote($"{Reminder}PERIOD_{n}").AsInt() is { } period)
            Preferences.SetInt($"{Reminder}PERIOD_{n}", period);
        PMLogger.Log($"LoadNotificationsFromServer {n} with firedate={hours}");
        Preferences.SetString($"{Reminder}BODY_{n}", text);
        Preferences.SetFloat($"{Reminder}FIREDATE_{n}", hours);
    }

    private static IEnumerator<Wait> DownloadQueotes(string path)
    {
        PMLogger.Log($"ACHTUNG {path}");
        var request = WebRequest.Get(path);
        yield return Wait.For(request);
        if (request.Error is not null)
        {
            PMLogger.LogWarning("WARNING problem with connections to get quotes file");
            yield break;
        }
        PMLogger.Log($"ACHTUNG {path}");
        Preferences.SetString(TextsKey, request.Text);
        Preferences.SetString(RotateTextsKey, "TRUE");
    }

    private void InitNotificationObserver() =>
        AddPart<FBNotificationObserver>(nameof(FBNotificationObserver)).LaunchedAfterFBNotifcationEvent += LaunchAfterFBNotif;

    private void LoadNotificationsFromServer()
    {
        StoreText(Reminder + "BODY", PluginManager.GetParameter(Reminder + "BODY"));
        LoadRotatingTexts();
        if (Remote(ReminderCountKey).NullIfEmpty() is { } text)
        {
            if (text.AsInt() is not { } count)
                return;
            Preferences.SetInt(ReminderCountKey, count);
            for (var n = 1; n <= Math.Min(count, MostReminders); n++)
                StoreReminder(n);
        }
        LoadDefaultNotification();
    }

    private void LoadRotatingTexts()
    {
        var rotates = Remote(RotateTextsKey).AsBool() ?? PluginManager.GetLocalParameter(RotateTextsKey).IsTrue();
        var shipped = rotates && PluginManager.GetLocalParameter(TextsKey).NullIfEmpty() is { } name ? Resources.LoadText(name) : null;
        if (shipped is not null)
            Preferences.SetString(TextsKey, shipped);
        Preferences.SetString(RotateTextsKey, shipped is null ? "FALSE" : "TRUE");
        if (rotates && Remote(TextsKey).NullIfEmpty() is { } url)
            StartRoutine(DownloadQueotes(url));
    }

    private void LoadDefaultNotification()
    {
        gameConfigNotifications.Clear();
        for (var n = 1; n <= Math.Min(Preferences.GetInt(ReminderCountKey), MostReminders); n++)
        {
            var hours = Preferences.GetFloat($"{Reminder}FIREDATE_{n}", float.NaN);
            if (Preferences.HasKey($"{Reminder}BODY_{n}") && Math.Abs(hours) <= MostReminderHours)
                gameConfigNotifications.Add(new(Preferences.GetString($"{Reminder}BODY_{n}"), Time.Now.AddHours(hours)));
        }
    }
}
