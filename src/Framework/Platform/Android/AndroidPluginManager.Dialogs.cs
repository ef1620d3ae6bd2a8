/*
 * Shows popups, prompts and the mail and SMS composers. InitDialogs has to run first, since it
 * creates etcetera and subscribes to the answers. Popups take one of two paths: on Android TV the
 * utilities manager shows them and answers by events, elsewhere Dialogs answers by a callback.
 * Prompts use the utilities manager on every device. Popups and prompts raise etceteraDisplayed,
 * by which OpenScreen can refuse the game services' screens.
 */
using Keltrava.Framework.Promo.NativeDialogs;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Platform.Android;

public sealed partial class AndroidPluginManager
{
    private AndroidEtceteraProvider etcetera = null!;

    /// <summary>A popup always ends in a click: leaving it with the back key counts as its last button.</summary>
    public override void ShowPopup(string title, string message, string[] buttons) => ShowPopup(title, message, buttons, buttons.Length - 1);

    public override void ShowPopup(string title, string message, string[] buttons, int backButton)
    {
        etceteraDisplayed = true;
        // Zero buttons are refused too, which also covers the index -1 that the shorter overload
        // passes for an empty array.
        if (buttons.Length is not (1 or 2))
        {
            etceteraDisplayed = false;
            PMLogger.LogWarning("POPUPS WITH MORE BUTTONS THAN 3 ARE NOT IMPLEMENTED!!!");
            return;
        }

        // Refused here, where the caller can be told, and not when the player's back key looks for a button that is not there.
        if ((uint)backButton >= buttons.Length)
        {
            // The cast turns a negative index into a huge number, so one comparison catches both
            // ends: with two buttons, 2 and -1 are refused. The flag is taken back because no
            // dialog opens, and it would go on blocking the game services' screens.
            etceteraDisplayed = false;
            Log.Error($"ShowPopup: the back key is to answer button {backButton}, and the popup has {buttons.Length}");
            return;
        }
        // The back button's index matters only on the other path; on TV a cancel arrives as
        // PopUpCancelledEvent.
        if (AndroidUtilitiesManager.IsAndroidTV())
            AndroidUtilitiesManager.Instance.ShowPopUp(title, message, buttons);
        else
            Dialogs.Show(title, message, buttons, answer => OnPopupClick(buttons[answer == Dialogs.Dismissed ? backButton : answer]));
    }

    public override void ShowPrompt(string title, string message, string[] placeHolders, bool autocomplete)
    {
        // No answer is returned; it arrives through the prompt events, one for a single field and
        // another for two.
        etceteraDisplayed = true;
        AndroidUtilitiesManager.Instance.ShowPrompt(title, message, placeHolders);
    }

    public override void ShowUpdatePopup() => etcetera.ShowUpdatePopup(actualVersionOnAppstore, updateString);

    public override bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML)
    {
        PMLogger.Log("{PM} AndroidPluginManager ShowMailComposer");
        return etcetera.ShowMailComposer(toAddress, subject, text, isHTML);
    }

    public override bool ShowMailComposer(string toAddress, string subject, string text, string imageUrl)
    {
        PMLogger.Log("AndroidPluginManager ShowMailComposer");
        return etcetera.ShowMailComposer(toAddress, subject, text, imageUrl);
    }

    public override bool ShowMailComposerWithAttachment(
        string filePath, string mimeType, string fileName, string toAddress, string subject, string body, bool isHTML)
    {
        PMLogger.Log($"ShowMailComposerWithAttachment: {filePath}");
        return etcetera.ShowMailComposerWithAttachment(filePath, mimeType, toAddress, subject, body, isHTML);
    }

    public override bool ShowSMSComposer(string body) => etcetera.ShowSMSComposer(body);

    public override bool ShowSMSComposer(string[] recipients, string body) => etcetera.ShowSMSComposer(recipients, body);

    public override bool IsSMSAvailable() => etcetera.IsSMSAvailable();

    public override bool IsEmailAvaileable() => etcetera.IsEmailAvaileable();

    protected override void PrepareUpdatePopup(string actualVersionOnAppstore) => PMLogger.Log("PrepareUpdatePopup NOT IMPLEMENTED");

    /// <summary>
    /// To be called once: a second call would add another provider and subscribe the utilities'
    /// handlers twice.
    /// </summary>
    private void InitDialogs()
    {
        etcetera = AddPart<AndroidEtceteraProvider>("EtceteraProvider");
        etcetera.UpdatePopupFinnishedEvent += OnUpdatePopupFinnished;
        etcetera.FalseBackFromBackgroundEvent += BlockBackFromBackground;

        var utilities = AndroidUtilitiesManager.Instance;
        // Only TV popups answer through these events, so other devices do not subscribe.
        if (AndroidUtilitiesManager.IsAndroidTV())
        {
            utilities.PopUpFinishedEvent += OnPopupClick;
            utilities.PopUpCancelledEvent += OnPopupCancelled;
        }
        utilities.PromptCancelledEvent += OnPomptCancelled;
        utilities.PromptWithOneFieldFinishedEvent += OnPomptFinished;
        utilities.PromptWithTwoFieldFinishedEvent += OnPomptFinished;
        utilities.FalseBackFromBackgroundEvent += BlockBackFromBackground;
    }
}
