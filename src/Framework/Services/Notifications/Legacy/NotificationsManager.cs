namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>The texts of reminders to come back, and the hooks at which they would be scheduled. This edition schedules none.</summary>
public sealed class NotificationsManager : Component
{
    public const string localNotification1 = "Keltrava is waiting for you!";
    public const string localNotification2 = "We miss you!";
    public const string localNotification3 = "Don't give up!";

    public static NotificationsManager Instance =>
        Singleton<NotificationsManager>.FindOrCreate(nameof(NotificationsManager), static () => new NotificationsManager());

    public static bool IsNull => Singleton<NotificationsManager>.Known is null;

    public void RegisterLevelWasLoaded(int levelNum) { }

    public void RegisterLevelWasFinished(int levelNum) { }
}
