/*
 * Notes each call as text in the inherited, bounded log and does nothing else: no setting is kept
 * and no callback is raised. Log entries take their names from the calling methods, so renaming a
 * method here changes what readers of Calls see.
 */
namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The attribution service's SDK.</summary>
public sealed class AppsFlyerSdk : SdkRecorder<AppsFlyerSdk>
{
    public void SetCustomerUserID(string id) => Record([id]);

    public void SetIsDebug(bool isOn) => Record([isOn]);

    public void SetCollectIMEI(bool collects) => Record([collects]);

    public void SetDeviceTrackingDisabled(bool isDisabled) => Record([isDisabled]);

    public void SetAppID(string id) => Record([id]);

    public void Init(string developerKey, string receiverName) => Record([developerKey, receiverName]);

    public void TrackRichEvent(string name, Dictionary<string, string> values) => Record([name, values]);

    /// <summary>Where the SDK's callbacks would arrive. The framework listens to none.</summary>
    public sealed class TrackerCallbacks : Component;
}
