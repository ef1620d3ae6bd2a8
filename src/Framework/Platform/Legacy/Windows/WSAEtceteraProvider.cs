namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>A store application's dialogs. It displays nothing itself; the native side answers through <see cref="OnPopupClick"/>.</summary>
public sealed class WSAEtceteraProvider
{
    private const string CounterKey = "updatePopupCounter";

    private bool updatePopupShowed;

    public event AdAction? FalseBackFromBackgroundEvent;
    public event AdActionString? PopupButtonClickEvent;
    public event AdActionString? PromptWithOneFieldFinishedEvent;
    public event AdActionDoubleString? PromptWithTwoFieldFinishedEvent;
    public event AdAction? PromptCancelledEvent;
    public event AdAction? UpdatePopupFinnishedEvent;

    public string updatePopupTitle { get; private set; } = "";
    public string updatePopupText { get; private set; } = "";
    public string updatePopupPositiveButton { get; private set; } = "Update Now";
    public string updatePopupNegativeButton { get; private set; } = "Wait";

    public void Initialize() { }
    public void ShowPopup(string title, string message, string[] buttons) { }
    public void ShowPrompt(string title, string message, string[] placeHolders, bool autocomplete) { }
    public bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML) => false;
    public bool ShowMailComposer(string toAddress, string subject, string text, string imageUrl) => false;
    public bool ShowMailComposerWithAttachment(string path, string mimeType, string toAddress, string subject, string body, bool isHTML) => false;
    public bool ShowSMSComposer(string body) => false;
    public bool ShowSMSComposer(string[] recipients, string body) => false;
    public bool IsSMSAvailable() => false;
    public bool IsEmailAvaileable() => false;

    public void OnPromptFinished(string text) => PromptWithOneFieldFinishedEvent?.Invoke(text);
    public void OnPromptFinished(string text1, string text2) => PromptWithTwoFieldFinishedEvent?.Invoke(text1, text2);
    public void OnPromptCancelled() => PromptCancelledEvent?.Invoke();
    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();
    public void OnUpdatePopupFinnished() => UpdatePopupFinnishedEvent?.Invoke();
    public void MailComposerFinnished(string text) => PMLogger.Log($"MailComposerFinnished with text={text}");

    public void PrepareForUpdatePopup(string actualVersion)
    {
        updatePopupTitle = Remote("PM_UPDATE_TITLE") ?? "What's new in " + actualVersion;
        updatePopupText = Remote("PM_UPDATE_TEXT") ?? updatePopupText;
        updatePopupPositiveButton = Remote("PM_UPDATE_POSITIVE") ?? updatePopupPositiveButton;
        updatePopupNegativeButton = Remote("PM_UPDATE_NEAGTIVE") ?? updatePopupNegativeButton;
    }

    public void ShowUpdatePopup()
    {
        var isOn = Remote("UPDATE_POPUP_ON");
        if (!isOn.IsTrue() || updatePopupText.Length == 0)
        {
            PMLogger.Log($"NOT SHOW UPDATE POPUP with updatePopupOn={isOn} and popup counter={Preferences.GetInt(CounterKey)}");
            OnUpdatePopupFinnished();
            return;
        }
        PMLogger.Log("Try To Show UpdatePopup");
        Preferences.SetInt(CounterKey, 1);
        updatePopupShowed = true;
    }

    public void OnPopupClick(string button)
    {
        if (!updatePopupShowed || (button != updatePopupPositiveButton && button != updatePopupNegativeButton))
        {
            PopupButtonClickEvent?.Invoke(button);
            return;
        }
        if (button == updatePopupPositiveButton)
            PluginManager.DisplayAppInStore(PluginManager.GetLocalParameter("appId"));
        updatePopupShowed = false;
        OnUpdatePopupFinnished();
    }

    private static string? Remote(string key) => PluginManager.GetRemoteParameter(key).NullIfEmpty();
}
