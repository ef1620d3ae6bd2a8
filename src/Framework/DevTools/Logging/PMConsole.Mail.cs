/*
 * Mails the console's log, either as text or as an RTF attachment. SendDebugToMail hides the
 * console and asks for the method in a popup, whose answer reaches SendDebugButtonClicked through
 * an event. That method sends the log, ends the process and shows the console again. An attachment
 * that cannot be written falls back to text.
 */
using System.Globalization;

namespace Keltrava.Framework.DevTools.Logging;

public sealed partial class PMConsole
{
    private const string SendAsText = "Mail text";
    private const string SendAsRtf = "RTF attachment";

    /// <summary>
    /// True from the request until an answer is handled; it keeps the popup handler from being
    /// added twice.
    /// </summary>
    private bool sendLogProcess;

    private static string LogName => "PMDebugLog_" + PMNativeUtils.GetBundleIdentifier();

    private static string Subject => $"{LogName} - PM v. {PMVersion.Version}";

    private static string Heading => $"{Subject}. Console v. {Version}";

    private static string Recipient => DevToolsSettings.Current.LogMailRecipient;

    private string Summary => $"Debug has: {messageStorage.Count} messages. Time created: {Time.Now.ToString(CultureInfo.InvariantCulture)}";

    public void SendDebugToMail()
    {
        HideConsole();
        if (!sendLogProcess)
            PluginManager.PopupButtonClickEvent += SendDebugButtonClicked;
        sendLogProcess = true;
        try
        {
            PluginManager.ShowPopup("Send debug to mail", "Choose method", [SendAsText, SendAsRtf]);
        }
        catch (Exception e)
        {
            // Whatever keeps the choice from the tester, the log still goes out.
            PMLogger.LogWarning($"CAN'T SHOW POPUP! Sending text. Exception: {e}", this);
            // Takes the same path as an answer from the popup, so the flag and the handler are
            // cleared here too.
            SendDebugButtonClicked(SendAsText);
        }
    }

    public void SendDebugButtonClicked(string? button)
    {
        // A closed or cancelled popup sends nothing, but the clean-up below still runs.
        if (sendLogProcess && button is not (null or "" or "Cancel"))
            Send(button);
        sendLogProcess = false;
        // The popup event is shared, so the handler must go, or answers to other popups would
        // arrive here.
        PluginManager.PopupButtonClickEvent -= SendDebugButtonClicked;
        ShowConsole();
    }

    private void Send(string method)
    {
        if (method is not (SendAsText or SendAsRtf))
        {
            PMLogger.Log($"Button {method} is UNKNOWN!", this);
            return;
        }
        PMLogger.Log($"Sending: {messageStorage.Count} messages to {Recipient}. {Title}", PMLogLevel.HIGH, this);
        // False means the file was not written, and the code goes on to send plain text.
        if (method == SendAsRtf && TrySendAttachment())
            return;
        var lines = Messages.Select((entry, i) => $"[{i}] {PMStringUtils.ChangeLinkPrefixes(entry.message)}\n");
        PluginManager.ShowMailComposer(Recipient, Subject, $"{Heading}\n{Summary}\n\n\n{string.Concat(lines)}", isHTML: false);
    }

    private bool TrySendAttachment()
    {
        var (folder, fileName) = (Path.Combine(PMUtils.TemporaryCachePath, "PMLogs"), LogName + ".rtf");
        PMLogger.Log($"SendDebugInAttachment: {Path.Combine(folder, fileName)}", PMLogLevel.LOW, this);
        // Built once, because it contains the current time and the message count: the file and the
        // mail then agree.
        var summary = Summary;
        if (PMRTFTool.SaveLogToRTF(folder, fileName, [.. Messages], Heading, summary) is not { } path)
        {
            PMLogger.LogWarning("CAN'T SEND ATTACHMENT! Sending text. Exception: The file cannot be written.", this);
            return false;
        }
        if (!DataFolder.Exists(path))
            PMLogger.LogWarning("FILE DOESN'T EXIST! " + path, this);
        var body = $"{summary}\nFile: '{fileName}' - is in attachment.";
        PluginManager.ShowMailComposerWithAttachment(path, "text/plain", fileName, Recipient, Subject, body, isHTML: false);
        return true;
    }
}
