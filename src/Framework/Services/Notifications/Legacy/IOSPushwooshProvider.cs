/*
 * Adds a PushNotificationsIOS component next to this one and passes its static events on through
 * the provider's instance events.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>Creates the other platform's push bridge and raises its events as its own.</summary>
public sealed class IOSPushwooshProvider : ProviderBase
{
    public event AdActionDoubleString? ReceivePushEvent;

    public event AdActionTripleString? ReceivePushWithParamsEvent;

    public event AdAction<string, Dictionary<string, object?>?>? ReceivedLocalNotifEvent;

    protected override void SetUp(string[] ids)
    {
        AddSibling(nameof(PushNotificationsIOS), new PushNotificationsIOS());
        // Each lambda reads the provider's event when a push arrives, so handlers may subscribe
        // after SetUp. SetUp has to run only once, since each run adds another set of lambdas and
        // would repeat every event.
        PushNotificationsIOS.ReceivePushEvent += (payload, when) => ReceivePushEvent?.Invoke(payload, when);
        PushNotificationsIOS.ReceivePushWithParamsEvent += (title, data, type) => ReceivePushWithParamsEvent?.Invoke(title, data, type);
        PushNotificationsIOS.ReceivedLocalNotifEvent += (when, userInfo) => ReceivedLocalNotifEvent?.Invoke(when, userInfo);
    }
}
