namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>The entry points for weekly reminders with changing texts. This edition reads the weekdays and schedules nothing.</summary>
public sealed class NotificationWithQuotes : Component
{
    /// <summary>In the order of <see cref="DayOfWeek"/>.</summary>
    private static readonly string[] DayNames = ["sun", "mon", "tue", "wed", "thu", "fri", "sat"];

    public static void SetLocalNotifWithDifferentText(string days, int hours, int minutes) =>
        SetLocalNotifWithDifferentText(SetDays(days), hours, minutes);

    public static void SetLocalNotifWithDifferentText(DayOfWeek[]? days, int hours, int minutes) =>
        Singleton<NotificationWithQuotes>.FindOrCreate(nameof(NotificationWithQuotes), static () => new NotificationWithQuotes())
            .Object.SetParent(Scene.Find<PluginManager>()?.Object);

    public static void ClearNotifications() { }

    /// <summary>The days of a text such as "mon;wed". The two ranges that begin on Monday give no list.</summary>
    public static DayOfWeek[]? SetDays(string daysString) => daysString switch
    {
        "mon-fri" or "mon-sun" => null,
        "sat-sun" => [DayOfWeek.Saturday, DayOfWeek.Sunday],
        _ => [.. daysString.Split(';').Select(name => (DayOfWeek)Array.IndexOf(DayNames, name)).Where(Enum.IsDefined)],
    };
}
