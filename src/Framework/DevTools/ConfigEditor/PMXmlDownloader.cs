/*
 * Turns a downloaded XML document into a dictionary and passes it on: DownloadXml starts the
 * request, and its outcome comes back through OnDownloaded or OnFailed, which raise the matching
 * event with the address.
 */
using System.Xml;

namespace Keltrava.Framework.DevTools.ConfigEditor;

/// <summary>Fetches a campaign configuration as keys and values.</summary>
public sealed class PMXmlDownloader() : DocumentDownloader("XML", errorPrefix: "")
{
    public event PMAction<string, Dictionary<string, string>>? XmlDownloadedEvent;

    /// <summary>The address and the reason.</summary>
    public event PMAction<string, string>? XmlDownloadFailedEvent;

    public Dictionary<string, string>? lastDownloadedDict { get; private set; }

    public void DownloadXml(string url)
    {
        PMLogger.Log($"Start download XML: {url}", this);
        Download(url);
    }

    protected override void OnDownloaded(string url, XmlDocument document)
    {
        // Stored before the event is raised, so a handler that reads the property sees the same
        // dictionary it is given.
        lastDownloadedDict = EntriesOf(document);
        XmlDownloadedEvent?.Invoke(url, lastDownloadedDict);
    }

    protected override void OnFailed(string url, string message) => XmlDownloadFailedEvent?.Invoke(url, message);
}
