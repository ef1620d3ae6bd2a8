using System.Text;

namespace Keltrava.Framework.DevTools.Logging;

/// <summary>Writes the console's log as rich text, with warnings in orange and errors in red.</summary>
public static class PMRTFTool
{
    private const string ColorTable = @"{\colortbl;\red255\green255\blue255;\red255\green140\blue0;\red255\green0\blue0;}";

    /// <summary>Gives the file's path, or null when it could not be written.</summary>
    public static string? SaveLogToRTF(
        string folderPath, string fileName, IReadOnlyList<PMConsole.ConsoleMessage> entries, string subject, string firstMessage)
    {
        var path = Path.Combine(folderPath, fileName.Replace('/', '-'));
        PMLogger.Log($"PMRTFTool : SaveLogToRTF: '{path}'", PMLogLevel.LOW);

        var file = new StringBuilder("{\n" + ColorTable + "\n\n");
        Paragraph(Bold(Escape(subject)));
        Paragraph(Bold(Escape(firstMessage)));
        foreach (var (index, entry) in entries.Index())
        {
            var text = $"[{index}] {PMStringUtils.ChangeLinkPrefixes(Escape(entry.message))}";
            Paragraph(entry.type == LogKind.Info ? @"\cf0 " + text : Bold((entry.type == LogKind.Warning ? @"\cf2 " : @"\cf3 ") + text));
            if (entry.type >= LogKind.Error)
                Paragraph(Escape(entry.stackTrace));
        }
        return DataFolder.WriteText(path, file.Append('}').ToString()) ? path : null;

        void Paragraph(string text) => file.Append(text).Append("\\\n");
    }

    private static string Bold(string text) => $@"\b {text}\b0 ";

    /// <summary>Logged text may come from outside, and must not become control words or groups.</summary>
    private static string Escape(string text) => text.Replace(@"\", @"\\").Replace("{", @"\{").Replace("}", @"\}");
}
