namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    public override bool IsWhatsAppAvailable()
    {
        var found = AppIsInstalled("com.whatsapp");
        PMLogger.Log(found ? "Application Whatsapp found on device" : "Application Whatsapp NOT found on device");
        return found;
    }

    public override void SendWhatsAppMessage(string message) => VumekAndroidNative.Instance.ShareWithWhatsApp(message);

    private void InitSharing()
    {
    }
}
