using System.Runtime.CompilerServices;

namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>Turns a push service's messages into events, of which each kind of bridge has its own. Tokens stay out of the log.</summary>
public abstract class PushBridge<TSelf> : Component where TSelf : PushBridge<TSelf>
{
    public static event PushNotifications? OnRegisteredForPushNotificationsEvent
    {
        add => StaticEvents<TSelf>.Add(value);
        remove => StaticEvents<TSelf>.Remove(value);
    }

    /// <summary>Every payload, with how it arrived: "START", "BACKGROUND" or "NORMAL".</summary>
    public static event PushNotificationsDouble? ReceivePushEvent
    {
        add => StaticEvents<TSelf>.Add(value);
        remove => StaticEvents<TSelf>.Remove(value);
    }

    /// <summary>A payload with a title: that, its data, and a type such as "PW_NORMAL" or "VXQRT_START".</summary>
    public static event PushNotificationsParams? ReceivePushWithParamsEvent
    {
        add => StaticEvents<TSelf>.Add(value);
        remove => StaticEvents<TSelf>.Remove(value);
    }

    /// <summary>Null until a registration has been reported in this run.</summary>
    public static string? PushToken => Application.State<Registration>().Token;

    public static string WhenPush(bool start, bool background) => start ? "START" : background ? "BACKGROUND" : "NORMAL";

    [Message]
    public virtual void onRegisteredForPushNotifications(string token)
    {
        PMLogger.Log("REGISTERED FOR PUSH NOTIFICATIONS! ");
        Application.State<Registration>().Token = token;
        StaticEvents<TSelf>.Get<PushNotifications>(nameof(OnRegisteredForPushNotificationsEvent))?.Invoke(token);
    }

    [Message]
    public virtual void onFailedToRegisteredForPushNotifications(string error) => Log.Info(error);

    [Message]
    public void onPushNotificationsReceived(string payload) => Receive(payload, start: false, background: false);

    [Message]
    public void onStartPushNotificationsReceived(string payload) => Receive(payload, start: true, background: false);

    [Message]
    public void onPausePushNotificationsReceived(string payload) => Receive(payload, start: false, background: true);

    public virtual void onNewPushNotificationsReceived(string payload, bool start, bool background)
    {
        var when = WhenPush(start, background);
        OnReceivePush(payload, when);
        var (title, data, isPartners) = Read(payload);
        if (title.Length == 0)
            return;
        var type = isPartners ? "VXQRT" : "PW";
        Log.Info($"onPushNotificationsReceived {title} additionalData={data} type={type}");
        OnReceivePushWithParams(title, data, $"{type}_{when}");
    }

    public virtual void OnReceivePush(string json, string when) =>
        StaticEvents<TSelf>.Get<PushNotificationsDouble>(nameof(ReceivePushEvent))?.Invoke(json, when);

    public virtual void OnReceivePushWithParams(string text, string additionalData, string type) =>
        StaticEvents<TSelf>.Get<PushNotificationsParams>(nameof(ReceivePushWithParamsEvent))?.Invoke(text, additionalData, type);

    protected abstract PushPayload Read(string payload);

    /// <summary>Called with the name of each push message, before it is handled.</summary>
    protected virtual void OnPushMessage(string message)
    {
    }

    private void Receive(string payload, bool start, bool background, [CallerMemberName] string message = "")
    {
        OnPushMessage(message);
        onNewPushNotificationsReceived(payload, start, background);
    }

    private sealed class Registration
    {
        public string? Token;
    }
}
