/*
 * Turns plug-in calls into share sheets and dialogs, and keeps copied text in Clipboard. The share
 * calls report nothing back. The two dialog calls pass a callback that sends the player's choice
 * through AndroidBridge to one fixed listener object, with separate message names for an answer
 * and for a refusal.
 */
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Android;

/// <summary>The partner's plug-in: it shares through the sheet, and its dialogs answer by messages.</summary>
public sealed class NativePlugin
{
    private const string Listener = "AndroidUtilitiesManager";
    /// <summary>
    /// A message carries one string, so the prompt's texts are joined: "a" and "b" become
    /// "aVumekAndroidNativeb". The receiver must split on the same text.
    /// </summary>
    private const string FieldSeparator = "VumekAndroidNative";

    public static NativePlugin Current => Application.State<NativePlugin>();

    public string Clipboard { get; private set; } = "";

    public NativePlugin Instance() => this;

    public void shareText(string subject, string message, string panelTitle) => Sheet.Share(subject, message);

    public void shareTextAndPicture(string subject, string message, string panelTitle, string png) => Sheet.Share(subject, message, Decode(png));

    public void shareViaWhatsApp(string message) => Sheet.Share("", message, via: "WhatsApp");

    public void shareViaSMS(string message) => Sheet.Sms("", message);

    public void copyToClipboard(string message) => Clipboard = message;

    public void ShowTweetComposer(string message, string png, string key, string secret) => Sheet.Share("", message, Decode(png), "Twitter");

    public void showPrompt(string title, string message, string[] placeholders) => Dialogs.Prompt(title, message, placeholders, texts =>
    {
        // Null texts mean that the prompt was declined, so the message has no payload.
        if (texts is null)
            AndroidBridge.SendMessage(Listener, "onPromptNegativeButtonPressed");
        else
            AndroidBridge.SendMessage(Listener, "onPromptPositiveButtonPressed", string.Join(FieldSeparator, texts));
    });

    public void showPopup(string title, string message, string[] buttons) => Dialogs.Show(title, message, buttons, answer =>
    {
        // Dismissed does not stand for a button, so it has to be ruled out before the look-up
        // below.
        if (answer == Dialogs.Dismissed)
            AndroidBridge.SendMessage(Listener, "onPopupCanceled");
        else
            AndroidBridge.SendMessage(Listener, "onPopupButtonPressed", buttons[answer]);
    });

    /// <summary>
    /// Malformed base64 throws a FormatException here, before the sheet opens.
    /// </summary>
    private static Texture? Decode(string png) => Texture.Decode(Convert.FromBase64String(png));
}
