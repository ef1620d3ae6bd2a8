/*
 * Supplies the shared push bridge with the Amazon way of reading a payload and sends its trace
 * lines to the log.
 */
namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>The push bridge of Amazon devices, which writes its progress to the log.</summary>
public sealed class PushNotificationsAmazon : PushwooshBridge<PushNotificationsAmazon>
{
    public override void OnReceivePushWithParams(string text, string additionalData, string type)
    {
        base.OnReceivePushWithParams(text, additionalData, type);
        // The base method has already raised the event; null here means that nobody was subscribed
        // to receive it.
        if (StaticEvents<PushNotificationsAmazon>.Get<PushNotificationsParams>(nameof(ReceivePushWithParamsEvent)) is null)
            Log.Info("PushNotificationsAmazon ReceivePushWithParamsEvent == null");
    }

    protected override PushPayload Read(string payload) => PushPayload.FromAmazon(payload, Log.Info);

    protected override void Trace(string line) => Log.Info(line);
}
