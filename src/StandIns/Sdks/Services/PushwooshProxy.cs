/*
 * Holds a listener's name and a push token, and answers registration calls by sending messages to
 * that listener through AndroidBridge. setListenerName has to come first, since a message goes to
 * the name held when it is sent. Local notifications live in the shared NotificationTray, so
 * clearing them here empties the tray's whole schedule.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The push service's Android side. It answers registrations, delivers what it is given, and keeps local notifications.</summary>
public sealed class PushwooshProxy
{
    public const string ClassName = "com.arellomobile.android.push.PushwooshProxy";
    public const string TagValuesClassName = "com.arellomobile.android.push.TagValues";

    private string listener = "";
    private string token = "";

    public static PushwooshProxy Current => Application.State<PushwooshProxy>();

    /// <summary>When set, registering fails with this text.</summary>
    public string? RegistrationError { get; set; }

    /// <summary>Hands a payload to the listener as this message, such as "onPushNotificationsReceived".</summary>
    public void Deliver(string message, string payload) => AndroidBridge.SendMessage(listener, message, payload);

    public PushwooshProxy instance() => this;

    public void setListenerName(string name) => listener = name;

    public string getPushToken() => token;

    public string getPushwooshHWID() => Device.Current.Id;

    public void registerForPushNotifications()
    {
        // The token is assigned within the argument, so getPushToken already returns it when the
        // message is sent; a device id of "abc" gives "token-abc". A failed registration leaves an
        // earlier token in place.
        if (RegistrationError is null)
            Deliver("onRegisteredForPushNotifications", token = "token-" + Device.Current.Id);
        else
            Deliver("onFailedToRegisteredForPushNotifications", RegistrationError);
    }

    public void unregisterFromPushNotifications()
    {
        // The message carries the old token, so clearing has to come after it.
        Deliver("onUnRegisteredForPushNotifications", token);
        token = "";
    }

    /// <summary>
    /// The first argument is the count before adding: 0 on an empty tray, 2 when two are already
    /// scheduled.
    /// </summary>
    public void scheduleLocalNotification(string message, int seconds) => NotificationTray.Current.Scheduled.Add(
        new LocalNotification(NotificationTray.Current.Scheduled.Count, TimeSpan.FromSeconds(seconds), message));

    /// <summary>
    /// The userdata is dropped, so the stored notification is the same as from the shorter
    /// overload.
    /// </summary>
    public void scheduleLocalNotification(string message, int seconds, string userdata) => scheduleLocalNotification(message, seconds);

    public void clearLocalNotifications() => NotificationTray.Current.Scheduled.Clear();

    // These have no effect beyond the bridge's record.
    public void setIntTag(string name, int value) { }
    public void setStringTag(string name, string value) { }
    public void setListTag(string name, TagValues values) { }
    public void sendLocation(double latitude, double longitude) { }
    public void startTrackingGeoPushes() { }
    public void stopTrackingGeoPushes() { }
    public void setMultiNotificationMode() { }
    public void setSimpleNotificationMode() { }
    public void setSoundNotificationType(int type) { }
    public void setVibrateNotificationType(int type) { }
    public void setLightScreenOnNotification(bool lightsOn) { }
    public void setEnableLED(bool ledOn) { }
    public void onPause() { }
    public void onResume() { }

    public sealed class TagValues
    {
        public List<object> Values { get; } = [];

        /// <summary>
        /// Returns a new, empty object; values added to this one are not carried over.
        /// </summary>
        public TagValues New() => new();

        public void addValue(object value) => Values.Add(value);
    }
}
