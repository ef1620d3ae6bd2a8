/*
 * Supplies the shared push bridge with the Android way of reading a payload and logs each push
 * before it is handled. Start makes the instance known to the static StupidHack.
 */
namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>The push bridge of Android devices, whose payloads are JSON or the text of a bundle.</summary>
public sealed class PushNotificationsAndroid : PushwooshBridge<PushNotificationsAndroid>
{
    /// <summary>Schedules a test notification.</summary>
    public static void StupidHack()
    {
        PMLogger.Log("TRYING TO SCHEDULE LOCAL NOTIFICATION");
        // Does nothing until Start has set the known instance.
        Singleton<PushNotificationsAndroid>.Known?.scheduleLocalNotification("TEST NOTIFICATION1", 10);
    }

    protected override void Start()
    {
        base.Start();
        Singleton<PushNotificationsAndroid>.Known = this;
    }

    public override void onNewPushNotificationsReceived(string payload, bool start, bool background)
    {
        Log.Info(payload);
        Log.Info("PushNotificationsAndroid onNewPushNotificationsReceived");
        // The base raises ReceivePushEvent with the raw payload, then calls Read and raises the
        // second event if there is a title.
        base.onNewPushNotificationsReceived(payload, start, background);
    }

    /// <summary>
    /// Removes the local notifications as soon as the proxy is there.
    /// </summary>
    protected override void OnProxyObtained() => clearLocalNotifications();

    protected override PushPayload Read(string payload)
    {
        Log.Info("onPushNotificationsReceived payload:=" + payload);
        return PushPayload.FromAndroid(payload, Log.Info);
    }
}
