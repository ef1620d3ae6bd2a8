using System.Xml;

namespace Keltrava.Framework.DevTools.ConfigEditor;

/// <summary>Fetches one XML document at a time.</summary>
/// <param name="noun">What the log and the failures call the document.</param>
/// <param name="errorPrefix">Stands before the network's own error text.</param>
public abstract class DocumentDownloader(string noun, string errorPrefix) : Component
{
    private string? downloadingUrl;

    /// <summary>The children of a root by name, trimmed as the framework's own loader does. Of two with one name the later holds.</summary>
    public static Dictionary<string, string> EntriesOf(XmlDocument document)
    {
        Dictionary<string, string> entries = [];
        foreach (var child in document.DocumentElement?.ChildElements() ?? [])
            entries[child.Name] = child.InnerText.Trim();
        return entries;
    }

    /// <summary>False, with a line in the log, while another download runs.</summary>
    public bool IsFreeFor(string url)
    {
        if (downloadingUrl is not null)
            PMLogger.Log($"Can't download {noun}: {url}. Already downloading: {downloadingUrl}", this);
        return downloadingUrl is null;
    }

    protected void Download(string url)
    {
        if (!IsFreeFor(url))
            return;
        downloadingUrl = url;
        var request = WebRequest.Get(url);
        After(Wait.For(request), () => Finish(request));
    }

    protected abstract void OnDownloaded(string url, XmlDocument document);

    protected abstract void OnFailed(string url, string message);

    private void Finish(WebRequest request)
    {
        downloadingUrl = null;
        if (request.Error is not null || request.Bytes.Length == 0)
        {
            OnFailed(request.Url, request.Error is { } error ? errorPrefix + error : $"Downloaded {noun} is empty!");
            return;
        }

        XmlDocument document;
        try
        {
            document = XmlExtensions.ParseDocument(request.Text);
        }
        catch (XmlException e)
        {
            OnFailed(request.Url, "Exception: " + e.Message);
            return;
        }
        OnDownloaded(request.Url, document);
    }
}
