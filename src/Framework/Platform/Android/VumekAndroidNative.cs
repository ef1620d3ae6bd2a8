using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform.Android;

/// <summary>The partner plug-in's sharing, clipboard and web view. A call that fails is logged and answers false.</summary>
public sealed class VumekAndroidNative : Component
{
    private AndroidObject? plugin;

    public static VumekAndroidNative Instance =>
        Singleton<VumekAndroidNative>.FindOrCreate(nameof(VumekAndroidNative), static () => new VumekAndroidNative());

    public bool OpenSharePanel(string message, string subject, string panelTitle) => TryCall("shareText", subject, message, panelTitle);

    public bool OpenSharePanel(string message, string subject, Texture texture, string panelTitle) =>
        TryCall("shareTextAndPicture", subject, message, panelTitle, AsText(texture));

    public bool ShareWithWhatsApp(string message) => TryCall("shareViaWhatsApp", message);

    public bool ShareWithSMS(string message) => TryCall("shareViaSMS", message);

    public bool CopyToClippboard(string message) => TryCall("copyToClipboard", message);

    public bool ShareByFacebook(string message, string subject, Texture texture, string panelTitle) =>
        TryCall("ShowTweetComposer", message, AsText(texture), FrameworkSettings.Current.ConsumerKey, FrameworkSettings.Current.ConsumerSecret);

    /// <summary>True when the page opened: the plug-in refuses an address that it cannot open.</summary>
    public bool LoadURL(string url)
    {
        var opened = false;
        return Try(() => opened = AndroidBridge.Class("com.vumek.webview.WebViewOrrinPlugin").Call<bool>("Call", AndroidBridge.CurrentActivity, url))
            && opened;
    }

    internal bool TryCall(string method, params object?[] arguments) =>
        Try(() => (plugin ?? throw new AndroidException("The plug-in is missing.")).Call(method, arguments));

    protected override void OnCreate()
    {
        (Object.Name, Object.Persistent) = (nameof(VumekAndroidNative), true);
        PMLogger.Log("VumekAndroidNative Initialize");
        Try(() =>
        {
            plugin = AndroidBridge.Class("com.quo.vumekandroidnative.MainActivity").Call<AndroidObject>("Instance");
            if (PMLogger.DEBUG)
                AndroidBridge.Class("com.quo.vumekandroidnative.Utils").Call<AndroidObject>("instance").Call("DebugMode");
        });
    }

    private static string AsText(Texture texture) => Convert.ToBase64String(texture.EncodePng());

    private static bool Try(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (AndroidException e)
        {
            Log.Warning("VumekAndroidNative: " + e.Message);
            return false;
        }
    }
}
