using System.Net;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Promo.Store;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Promo.NativeDialogs;

/// <summary>
/// The device's alerts, prompts and composers, and the prompt to update the game. Each sends the game to the background,
/// and is announced as a false return as it opens.
/// </summary>
public sealed class AndroidEtceteraProvider : Component
{
    private const string WaitLabel = "Wait";
    private const string UpdateLabel = "Update Now";
    private const string CounterKey = "updatePopupCounter";

    public event AdAction? FalseBackFromBackgroundEvent;
    public event AdActionString? PopupButtonClickEvent;
    public event AdActionString? PromptWithOneFieldFinishedEvent;
    public event AdActionDoubleString? PromptWithTwoFieldFinishedEvent;

    /// <summary>A prompt or an alert was cancelled.</summary>
    public event AdAction? PromptCancelledEvent;

    /// <summary>The update prompt was answered, or was not shown.</summary>
    public event AdAction? UpdatePopupFinnishedEvent;

    /// <summary>Never raised: a cancelled alert counts as a cancelled prompt.</summary>
    public event AdAction? PopupCancelledEvent { add { } remove { } }

    public void Initialize(Transform? parent = null) => MoveUnder(parent);

    /// <summary>Takes one label or two; any more are not used.</summary>
    public void ShowPopup(string title, string message, string[] buttons) => Alert(title, message, [.. buttons.Take(2)], OnPomptCancelled);

    /// <summary>Takes the first texts of one field or two; with any other number it does nothing.</summary>
    public void ShowPrompt(string title, string message, string[] placeHolders, bool autocomplete)
    {
        if (placeHolders.Length is not (1 or 2))
            return;
        Leave(() => Dialogs.Prompt(title, message, placeHolders, Answer, new PromptStyle("OK", "NO", IsPrefilled: true, PausesGame: true)));

        void Answer(string[]? texts)
        {
            if (texts is [var first, var second])
                OnPomptFinished(first, second);
            else if (texts is [var only])
                OnPomptFinished(only);
            else
                OnPomptCancelled();
        }
    }

    /// <summary>
    /// Shown while the stored counter is below 1, and showing it sets the counter to 1. The platform sets the counter back to 0
    /// with every configuration whose store version is not ours, so while the store offers another version the prompt can come
    /// back after each one. A prompt whose field holds what is new, confirmed by "Wait" and declined by "Update Now". The back
    /// key is the answer "Wait", so that it never opens the store.
    /// </summary>
    public void ShowUpdatePopup(string actualVersion, string updateDescription)
    {
        Log.Info("[PM] updatePopupOn=" + PluginManager.GetLocalParameter("updatePopupOn"));
        var (isOn, counter) = (PluginManager.GetRemoteParameter("UPDATE_POPUP_ON"), Preferences.GetInt(CounterKey));
        if (!isOn.IsTrue() || counter >= 1)
        {
            PMLogger.Log($"NOT SHOW UPDATE POPUP with updatePopupOn={isOn} and popup counter={counter}");
            OnUpdatePopupFinnished();
            return;
        }
        Log.Info("[PM] Try To Show UpdatePopup");
        Preferences.SetInt(CounterKey, 1);
        Leave(() => Dialogs.Prompt(
            "What's new in " + actualVersion, "", [updateDescription], texts => OnPopupClick(texts is null ? UpdateLabel : WaitLabel),
            new PromptStyle(WaitLabel, UpdateLabel, IsPrefilled: true, PausesGame: true), dismissed: () => OnPopupClick(WaitLabel)));
    }

    public bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML)
    {
        PMLogger.Log("showMailComposer");
        return Leave(() => Sheet.Mail(toAddress, subject, text, isHtml: isHTML));
    }

    /// <summary>The address is encoded, so that a quote in it cannot close the attribute and add markup of its own to the mail.</summary>
    public bool ShowMailComposer(string toAddress, string subject, string text, string imageUrl) =>
        ShowMailComposer(toAddress, subject, $"{text}<br /><br /><img src='{WebUtility.HtmlEncode(imageUrl)}' alt='' />", isHTML: true);

    public bool ShowMailComposerWithAttachment(
        string filePathToAttachment, string attachmentMimeType, string toAddress, string subject, string body, bool isHTML)
    {
        PMLogger.Log($"ShowMailComposerWithAttachment: '{filePathToAttachment}'", PMLogLevel.LOW, this);
        return Leave(() => Sheet.Mail(toAddress, subject, body, filePathToAttachment, isHtml: isHTML));
    }

    public bool ShowSMSComposer(string body) => ShowSMSComposer([], body);

    public bool ShowSMSComposer(string[] recipients, string body) =>
        IsSMSAvailable() && Leave(() => Sheet.Sms(string.Join(';', recipients), body));

    public bool IsSMSAvailable() => AndroidDevice.Current.HasSms;

    public bool IsEmailAvaileable() => true;

    /// <summary>The update prompt's answers are known by their labels.</summary>
    public void OnPopupClick(string button)
    {
        if (button == UpdateLabel)
            LeavingTheGame.OpenLink(StoreLink.Of(StorePage.OwnId), () => FalseBackFromBackgroundEvent?.Invoke());
        if (button is UpdateLabel or WaitLabel)
            OnUpdatePopupFinnished();
        else
            PopupButtonClickEvent?.Invoke(button);
    }

    public void OnPomptFinished(string text) => PromptWithOneFieldFinishedEvent?.Invoke(text);

    public void OnPomptFinished(string text1, string test2) => PromptWithTwoFieldFinishedEvent?.Invoke(text1, test2);

    public void OnPomptCancelled() => PromptCancelledEvent?.Invoke();

    public void OnUpdatePopupFinnished() => UpdatePopupFinnishedEvent?.Invoke();

    public void MailComposerFinnished(string text) => PMLogger.Log($"MailComposerFinnished with text={text}");

    private void Alert(string title, string message, string[] buttons, Action dismissed) =>
        Leave(() => Dialogs.Show(title, message, buttons, pausesGame: true, answered: answer =>
        {
            if (answer == Dialogs.Dismissed)
                dismissed();
            else
                OnPopupClick(buttons[answer]);
        }));

    private bool Leave(Action open)
    {
        LeavingTheGame.Open(open, () => FalseBackFromBackgroundEvent?.Invoke());
        return true;
    }
}
