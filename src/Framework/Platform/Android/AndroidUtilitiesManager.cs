using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform.Android;

/// <summary>Shows the plug-in's prompts and popups and receives their answers; starts the partner brand's data service.</summary>
public sealed class AndroidUtilitiesManager : Component
{
    private const string FieldSeparator = "VumekAndroidNative";
    private const string DataService = "com.vumek.Kestrone";

    private bool isSeatEnabled;

    public event AdAction? FalseBackFromBackgroundEvent;
    public event AdActionString? PromptWithOneFieldFinishedEvent;
    public event AdActionDoubleString? PromptWithTwoFieldFinishedEvent;
    public event AdAction? PromptCancelledEvent;
    public event AdActionString? PopUpFinishedEvent;
    public event AdAction? PopUpCancelledEvent;

    public static AndroidUtilitiesManager Instance =>
        Singleton<AndroidUtilitiesManager>.FindOrCreate(nameof(AndroidUtilitiesManager), static () => new AndroidUtilitiesManager());

    // This edition does not ask the system; callers take these answers as real.
    public static string GetBundleIdentifier() => "";
    public static string GetAppVersion() => "";
    public static string GetDeviceLanguage() => "";
    public static bool IsKindleFire() => false;
    public static bool IsAndroidTV() => false;
    public static bool IsFromAmazonStore() => false;
    public static int GetSDKVersion() => 0;
    public static float GetOSVersion() => 0;
    public static string GetOSVersionString() => "0";
    public static string getISOCountry() => "zh";
    public static string getISOLanguage() => "Chinese";
    public static void OpenApp(string appId) { }

    public static bool HasApp(string productName)
    {
        try
        {
            return AndroidBridge.CurrentActivity.Call<AndroidObject>("getPackageManager")
                .Call<object?>("getLaunchIntentForPackage", productName) is not null;
        }
        catch (AndroidException)
        {
            PMLogger.Log($"HasApp: {productName} not found.");
            return false;
        }
    }

    /// <summary>A prompt that cannot be shown counts as cancelled.</summary>
    public void ShowPrompt(string title, string message, string[] placeholders)
    {
        if (!VumekAndroidNative.Instance.TryCall("showPrompt", title, message, placeholders))
            After(Wait.Frame, onPromptCanceled);
    }

    public void ShowPopUp(string title, string message, string[] buttons)
    {
        if (!VumekAndroidNative.Instance.TryCall("showPopup", title, message, buttons))
            After(Wait.Frame, onPopupCanceled);
    }

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    public void InitKestrone()
    {
        if (isSeatEnabled)
            return;
        PMLogger.Log("{PM} AndroidPluginManager Initialize Kestrone");
        isSeatEnabled = CallDataService("preLoadKestrone", "Error with Kestrone Init ");
    }

    public void Kestrone()
    {
        if (!isSeatEnabled)
            return;
        PMLogger.Log("{PM} AndroidPluginManager Send Kestrone");
        CallDataService("kestrone", "Error with Kestrone Send");
    }

    /// <summary>What the player typed stays out of the log.</summary>
    [Message]
    public void onPromptPositiveButtonPressed(string payload)
    {
        if (payload.Split(FieldSeparator) is [var first, var second, ..])
            PromptWithTwoFieldFinishedEvent?.Invoke(first, second);
        else
            PromptWithOneFieldFinishedEvent?.Invoke(payload);
    }

    [Message]
    public void onPromptNegativeButtonPressed() => CancelPrompt("Prompt nagative button pressed");

    [Message]
    public void onPromptBackButtonPressed() => CancelPrompt("Prompt Back button pressed");

    [Message]
    public void onPromptCanceled() => CancelPrompt("Prompt canceled");

    [Message]
    public void onPopupButtonPressed(string button) => PopUpFinishedEvent?.Invoke(button);

    [Message]
    public void onPopupCanceled() => PopUpCancelledEvent?.Invoke();

    protected override void OnCreate()
    {
        (Object.Name, Object.Persistent) = (nameof(AndroidUtilitiesManager), true);
        if (PMLogger.DEBUG)
            Log.Info("AndroidUtilitiesManager Initialize");
    }

    private static bool CallDataService(string method, string failure)
    {
        try
        {
            AndroidBridge.Class(DataService).Call(method, AndroidBridge.CurrentActivity);
            return true;
        }
        catch (AndroidException e)
        {
            PMLogger.Log($"{failure}{e.Message}");
            return false;
        }
    }

    private void CancelPrompt(string how)
    {
        PMLogger.Log(how);
        PromptCancelledEvent?.Invoke();
    }
}
