namespace Keltrava.StandIns.Android;

/// <summary>The device's notifications. They are recorded, and never shown.</summary>
public sealed class NotificationTray
{
    public static NotificationTray Current => Application.State<NotificationTray>();

    public List<LocalNotification> Scheduled { get; } = [];

    /// <summary>Those that the player can see.</summary>
    public List<LocalNotification> Delivered { get; } = [];

    /// <summary>Takes the delivered notifications away; scheduled ones stay.</summary>
    public void cancelAll() => Delivered.Clear();
}
