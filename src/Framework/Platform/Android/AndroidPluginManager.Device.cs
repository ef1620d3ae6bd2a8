/*
 * Answers questions about the device and handles local notifications on Android. The two app
 * checks report through OnCheckAppsInstalled instead of returning a result: one looks for the
 * given ids directly, the other is a routine that first turns store ids into product names. The
 * plain queries go straight to PMNativeUtils.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    public override bool IsOpenGL2Enabled() => PMNativeUtils.IsOpenGL2Enabled();
    public override PMDeviceType GetDeviceType() => PMNativeUtils.GetDeviceType();
    public override string GetDeviceTypeString() => PMNativeUtils.GetDeviceTypeString();
    public override bool AppIsInstalled(string appId) => PMNativeUtils.HasAppInstalledById(appId);
    public override void LogEvent(string eventName, Dictionary<string, string>? parameters) { }
    public override void SetPushNotificationAlert(bool enable) => PMLogger.Log("SetPushNotificationAlert - Not implemented on android");

    /// <summary>Without a network the answer comes at once, and is empty.</summary>
    public override void CheckThatAppsAreInstalled(string[] appIds)
    {
        PMLogger.Log("{PM}  CheckThatAppsAreInstalled for ANDROID");
        if (Device.Current.Reachability == Reachability.None)
        {
            OnCheckAppsInstalled([]);
            return;
        }
        var installed = Array.FindAll(appIds, AppIsInstalled);
        // The list is settled now, but the report waits two frames, so the caller has returned by
        // then.
        After(Wait.For(StartRoutine(PMUtils.WaitForFrames(2))), () => OnCheckAppsInstalled(installed));
    }

    /// <summary>The same report for the numeric ids of the other platform's store, which are looked up there first.</summary>
    public IEnumerator<Wait> CheckAppsInstalled(string[] appIds)
    {
        List<string> installed = [];
        // ConvertAll makes all requests before the first wait, so the lookups need not follow one
        // another. The report keeps the order of appIds.
        foreach (var (id, request) in Array.ConvertAll(appIds, id => (id, AppLookup.Request(id))))
        {
            yield return Wait.For(request);
            // A failed lookup leaves out its own id, and the others go on.
            if (request.Error is not null)
                PMLogger.LogWarning($"{{PM}} WARNING problem with connections to get itunes info about app {id}");
            else if (AppLookup.GetProductNameFromAppInfo(request.Text) is { } product && PMNativeUtils.HasAppInstalled(product))
                installed.Add(id);
        }
        OnCheckAppsInstalled([.. installed]);
    }

    /// <summary>
    /// The id is random and not kept, so a single notification cannot be called back from here;
    /// ClearLocalNotifs cancels them all.
    /// </summary>
    public void ScheduleLocalNotif(string message, int seconds) => NotificationTray.Current.Scheduled.Add(
        new LocalNotification(Rng.Range(0, int.MaxValue), TimeSpan.FromSeconds(seconds), message) { Background = Color.Hex(0xFF4444) });

    public void ClearLocalNotifs() => NotificationTray.Current.cancelAll();
}
