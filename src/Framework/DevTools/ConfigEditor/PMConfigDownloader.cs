using System.Xml;

namespace Keltrava.Framework.DevTools.ConfigEditor;

/// <summary>Fetches a configuration as a document, and keeps the tester's own copies in the data folder.</summary>
public sealed class PMConfigDownloader() : DocumentDownloader("config", errorPrefix: "Error: ")
{
    private const string Folder = "PMLocalConfigs";

    public event PMAction<string, XmlDocument>? ConfigDownloadedEvent;

    /// <summary>The address and the reason.</summary>
    public event PMAction<string, string>? ConfigDownloadFailedEvent;

    /// <summary>Inside the folder, whatever the name holds.</summary>
    public static string GetLocalConfigFullPath(string fileName) =>
        Path.Combine(PMUtils.PersistentDataPath, Folder, SafePath.FileName(fileName.NullIfEmpty() ?? "_"));

    public void DownloadConfig(string url) => Download(url);

    public void SaveConfigToFile(string fileName, string xmlString)
    {
        var path = GetLocalConfigFullPath(fileName);
        if (DataFolder.WriteText(path, xmlString))
            PMLogger.Log($"Config saved to file SUCCESSFULLY: {path}", this);
        else
            PMLogger.LogWarning($"CAN'T save file: {path}! Exception: The file cannot be written.", this);
    }

    public XmlDocument? LoadConfigFromFile(string fileName)
    {
        var path = GetLocalConfigFullPath(fileName);
        if (!DataFolder.Exists(path))
        {
            PMLogger.Log($"Config file NOT FOUND! Download the config and save first. {path}", PMLogLevel.HIGH, this);
            return null;
        }
        try
        {
            return XmlExtensions.ParseDocument(DataFolder.ReadText(path) ?? "");
        }
        catch (XmlException e)
        {
            PMLogger.LogWarning($"CAN'T read config file: {path}! Exception: {e.Message}", this);
            return null;
        }
    }

    protected override void OnDownloaded(string url, XmlDocument document) => ConfigDownloadedEvent?.Invoke(url, document);

    protected override void OnFailed(string url, string message) => ConfigDownloadFailedEvent?.Invoke(url, message);
}
