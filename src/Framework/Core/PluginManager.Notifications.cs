/*
 * Lets game code schedule and clear local notifications, manage push registration and read
 * received pushes through static calls. They pass through Instance to a camel-case twin and on to
 * Platform, which does the work; nothing is stored or checked at this level. With a null Instance
 * a schedule request is lost, not kept for later, so it has to be made again once an instance
 * exists.
 */
using System.Collections;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>The pushes received so far, oldest first.</summary>
    public static List<PMPush>? PMPushes => Instance?.pmPushes;

    /// <summary>
    /// Hands on the reference Platform returns. The static property adds a second case, null for a
    /// missing Instance, which callers must tell apart from an empty list.
    /// </summary>
    public List<PMPush> pmPushes => Platform.PMPushes;

    public static void ScheduleNotificationForDailyBonus(string message, DateTime fireDate, PMCalendarUnit repeatInterval) =>
        Instance?.scheduleNotificationForDailyBonus(message, fireDate, repeatInterval);
    /// <summary>
    /// The fire date goes on as given, with no time-zone conversion or test for a past date here.
    /// Leaving out parameters sends null, not an empty dictionary.
    /// </summary>
    public static void ScheduleGameNotification(string message, DateTime fireDate, IDictionary? parameters = null) =>
        Instance?.scheduleGameNotification(message, fireDate, parameters);
    public static void ClearNotificationForDailyBonus() => Instance?.clearNotificationForDailyBonus();
    public static void ClearGameNotifications() => Instance?.clearGameNotifications();
    public static void ClearReceivedLocalNotifications() => Instance?.clearReceivedLocalNotifications();
    public static void ChangeNotificationText(string text) => Instance?.changeNotificationText(text);
    public static void SetPushNotificationAlert(bool enable) => Instance?.setPushNotificationAlert(enable);
    public static void RegisterPush() => Instance?.registerPush();

    public void scheduleNotificationForDailyBonus(string message, DateTime fireDate, PMCalendarUnit repeatInterval) =>
        Platform.ScheduleNotificationForDailyBonus(message, fireDate, repeatInterval);
    public void scheduleGameNotification(string message, DateTime fireDate, IDictionary? parameters) =>
        Platform.ScheduleGameNotification(message, fireDate, parameters);
    public void clearNotificationForDailyBonus() => Platform.ClearNotificationForDailyBonus();
    public void clearGameNotifications() => Platform.ClearGameNotifications();
    public void clearReceivedLocalNotifications() => Platform.ClearReceivedLocalNotifications();
    public void changeNotificationText(string text) => Platform.ChangeNotificationText(text);
    public void setPushNotificationAlert(bool enable) => Platform.SetPushNotificationAlert(enable);
    public void registerPush() => Platform.RegisterPush();
}
