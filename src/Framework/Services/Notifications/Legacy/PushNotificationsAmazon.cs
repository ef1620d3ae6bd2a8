namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>The push bridge of Amazon devices.</summary>
public sealed class PushNotificationsAmazon : PushwooshBridge<PushNotificationsAmazon>
{
    protected override PushPayload Read(string payload) => PushPayload.FromAmazon(payload);
}
