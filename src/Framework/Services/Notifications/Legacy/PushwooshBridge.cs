using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>A bridge over the push service's Android proxy. While the proxy cannot be had, every operation does nothing.</summary>
public abstract class PushwooshBridge<TSelf> : PushBridge<TSelf> where TSelf : PushwooshBridge<TSelf>
{
    private const string Package = "com.arellomobile.android.push.";
    private const string RegisterKey = "PM_REGISTER_FOR_PUSH_NOTIFICATIONS";

    public static event PushNotifications? OnUnRegisteredForPushNotificationsEvent
    {
        add => StaticEvents<TSelf>.Add(value);
        remove => StaticEvents<TSelf>.Remove(value);
    }

    /// <summary>Setting it also decides whether later starts register.</summary>
    public bool isRegisteredForPushNotifications
    {
        get;
        set
        {
            field = value;
            Preferences.SetInt(RegisterKey, value ? 1 : 0);
        }
    }

    protected static AndroidObject? pushwoosh => Application.State<Handle>().Proxy;

    public static string getPushToken() => pushwoosh?.Call<string>("getPushToken") ?? "";
    public static string getPushwooshHWID() => pushwoosh?.Call<string>("getPushwooshHWID") ?? "";

    public void registerForPushNotifications()
    {
        Trace(">>>>>>>>>>>>>>>>>>>>>>> registerForPushNotifications");
        pushwoosh?.Call("registerForPushNotifications");
    }

    public void unregisterForPushNotifications()
    {
        Trace(">>>>>>>>>>>>>>>>>>>>>>> unregisterForPushNotifications");
        pushwoosh?.Call("unregisterFromPushNotifications");
    }

    public void setIntTag(string tagName, int tagValue) => pushwoosh?.Call("setIntTag", tagName, tagValue);
    public void setStringTag(string tagName, string tagValue) => pushwoosh?.Call("setStringTag", tagName, tagValue);
    public void setListTag(string tagName, List<object> tagValues) => pushwoosh?.Call("setListTag", tagName, TagValues(tagValues));
    public void sendLocation(double lat, double lon) => pushwoosh?.Call("sendLocation", lat, lon);
    public void startTrackingGeoPushes() => pushwoosh?.Call("startTrackingGeoPushes");
    public void stopTrackingGeoPushes() => pushwoosh?.Call("stopTrackingGeoPushes");
    public void scheduleLocalNotification(string message, int seconds) => pushwoosh?.Call("scheduleLocalNotification", message, seconds);
    public void scheduleLocalNotification(string message, int seconds, string userdata) =>
        pushwoosh?.Call("scheduleLocalNotification", message, seconds, userdata);
    public void setMultiNotificationMode() => pushwoosh?.Call("setMultiNotificationMode");
    public void setSimpleNotificationMode() => pushwoosh?.Call("setSimpleNotificationMode");
    public void setSoundNotificationType(int type) => pushwoosh?.Call("setSoundNotificationType", type);
    public void setVibrateNotificationType(int type) => pushwoosh?.Call("setVibrateNotificationType", type);
    public void setLightScreenOnNotification(bool lightsOn) => pushwoosh?.Call("setLightScreenOnNotification", lightsOn);
    public void setEnableLED(bool ledOn) => pushwoosh?.Call("setEnableLED", ledOn);

    public void clearLocalNotifications()
    {
        try
        {
            pushwoosh?.Call("clearLocalNotifications");
        }
        catch (AndroidException e)
        {
            PMLogger.Log($"SOMETHING WENT WRONG WHILE CLEARING LOCAL NOTIFICATIONS!!! EX: {e.Message}");
        }
    }

    public override void onRegisteredForPushNotifications(string token)
    {
        Trace("REGISTERED FOR PUSH NOTIFICATIONS! ");
        isRegisteredForPushNotifications = true;
        base.onRegisteredForPushNotifications(token);
    }

    public override void onFailedToRegisteredForPushNotifications(string error)
    {
        PMLogger.Log("FAILED TO REGISTER PUSH NOTIFICATION");
        Trace("onFailedToRegisteredForPushNotifications");
        isRegisteredForPushNotifications = false;
        base.onFailedToRegisteredForPushNotifications(error);
    }

    [Message]
    public void onUnRegisteredForPushNotifications(string token)
    {
        PMLogger.Log("UNREGISTERED FROM PUSH NOTIFICATIONS");
        Trace("UNREGISTERED FROM PUSH NOTIFICATIONS");
        isRegisteredForPushNotifications = false;
        StaticEvents<TSelf>.Get<PushNotifications>(nameof(OnUnRegisteredForPushNotificationsEvent))?.Invoke(token);
    }

    public override void onNewPushNotificationsReceived(string payload, bool start, bool background)
    {
        base.onNewPushNotificationsReceived(payload, start, background);
        clearLocalNotifications();
    }

    public override void OnReceivePush(string json, string when)
    {
        Log.Info($"{typeof(TSelf).Name} OnReceivePush json: {json} when: {when}");
        base.OnReceivePush(json, when);
    }

    public override void OnReceivePushWithParams(string text, string additionalData, string type)
    {
        Log.Info($"{typeof(TSelf).Name} OnReceivePushWithParams text: {text} additinalData: {additionalData} type: {type}");
        base.OnReceivePushWithParams(text, additionalData, type);
    }

    protected override void Start()
    {
        InitPushwoosh();
        if (Preferences.GetInt(RegisterKey, 1) == 1)
            registerForPushNotifications();
        PMLogger.Log(Object.Name);
    }

    protected override void OnPause(bool paused)
    {
        InitPushwoosh();
        pushwoosh?.Call(paused ? "onPause" : "onResume");
    }

    protected override void OnQuit() => Log.Info("OnApplicationQuit received");

    protected override void OnPushMessage(string message) => Log.Info($"{typeof(TSelf).Name} {message}");

    /// <summary>Runs once, when the proxy has been obtained and knows its listener.</summary>
    protected virtual void OnProxyObtained() { }

    /// <summary>A line of the bridge's progress, which only some bridges write. No token may be passed.</summary>
    protected virtual void Trace(string line) { }

    private static AndroidObject TagValues(List<object> values)
    {
        var list = AndroidBridge.New(Package + "TagValues");
        values.ForEach(value => list.Call("addValue", value));
        return list;
    }

    private void InitPushwoosh()
    {
        if (pushwoosh is not null)
            return;
        Trace(">>>>>>>>>>>>>>>>>>>>>>> InitPushwoosh Start");
        try
        {
            var proxy = AndroidBridge.Class(Package + "PushwooshProxy").Call<AndroidObject>("instance");
            proxy.Call("setListenerName", Object.Name);
            Application.State<Handle>().Proxy = proxy;
            OnProxyObtained();
            Trace(">>>>>>>>>>>>>>>>>>>>>>> InitPushwoosh End");
        }
        catch (AndroidException e)
        {
            Log.Warning($"{typeof(TSelf).Name}: {e.Message}");
        }
    }

    private sealed class Handle
    {
        public AndroidObject? Proxy;
    }
}
