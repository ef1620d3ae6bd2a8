using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>The push bridge of the other platform, whose native side registers by itself and also reports local notifications.</summary>
public sealed class PushNotificationsIOS : PushBridge<PushNotificationsIOS>
{
    /// <summary>How it arrived, then its user info.</summary>
    public static event PushNotificationsUseInfo? ReceivedLocalNotifEvent
    {
        add => StaticEvents<PushNotificationsIOS>.Add(value);
        remove => StaticEvents<PushNotificationsIOS>.Remove(value);
    }

    /// <summary>Null for JSON that is no object; empty for a text that is no JSON.</summary>
    public static Dictionary<string, object?>? ParseUserInfo(string text)
    {
        try
        {
            return text.Length == 0 ? [] : Json.Decode(text) as Dictionary<string, object?>;
        }
        catch (JsonException)
        {
            Log.Warning("PushNotificationIOS :: ParseUserInfo Can't decode json =" + text);
            return [];
        }
    }

    [Message]
    public void onLocalNotificationsReceived(string userInfo) => OnLocal(WhenPush(start: false, background: false), userInfo);

    [Message]
    public void onStartLocalNotificationsReceived(string userInfo) => OnLocal(WhenPush(start: true, background: false), userInfo);

    [Message]
    public void onPauseLocalNotificationsReceived(string userInfo) => OnLocal(WhenPush(start: false, background: true), userInfo);

    /// <summary>The token itself stays out of the log.</summary>
    public override void onRegisteredForPushNotifications(string token)
    {
        Log.Info("onRegisteredforPush: ");
        base.onRegisteredForPushNotifications(token);
    }

    protected override PushPayload Read(string payload) => PushPayload.FromIOS(payload);

    private static void OnLocal(string when, string userInfo, [CallerMemberName] string message = "")
    {
        PMLogger.Log($"PushNotificationIOS :: {message}");
        StaticEvents<PushNotificationsIOS>.Get<PushNotificationsUseInfo>(nameof(ReceivedLocalNotifEvent))?.Invoke(when, ParseUserInfo(userInfo));
    }
}
