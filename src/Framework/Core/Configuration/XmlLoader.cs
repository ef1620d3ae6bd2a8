using System.Xml;

namespace Keltrava.Framework.Core.Configuration;

/// <summary>Downloads one configuration at a time, and falls back on the last good copy of it when the download fails.</summary>
public sealed class XmlLoader : Component
{
    private const string CacheFolder = "PMXmls";
    private const float DefaultTimeout = 10;

    private WebRequest? request;
    private float? timeoutFromPlist;

    public event XmlLoadDelegate? XmlLoadEvent;

    public event XmlLoadFailDelegate? XmlLoadFailEvent;

    public static XmlLoader? instance => Singleton<XmlLoader>.Known;

    public static string DeleteUrlParameters(string url) => url.IndexOf('?') is > 0 and var query ? url[..query] : url;

    public static string GetXmlDirectoryPath() => DataFolder.CreateFolder(CacheFolder);

    /// <summary>Where the copy of an address lies: under its host and path, and always inside the cache folder.</summary>
    public static string GetCachePath(string url)
    {
        var address = DeleteUrlParameters(url);
        var scheme = address.IndexOf("://", StringComparison.Ordinal);
        var segments = address[(scheme < 0 ? 0 : scheme + 3)..].Split('/', '\\').Where(segment => segment is not ("" or "." or ".."));
        return Path.Combine([GetXmlDirectoryPath(), .. segments.DefaultIfEmpty("_").Select(SafePath.FileName)]);
    }

    public static string GetConfigPath(string url) => "";

    /// <summary>The parameters of a document: the children of its root, if that is "config". Of two with one name the first holds.</summary>
    /// <exception cref="XmlException">The text is not well formed.</exception>
    public static Dictionary<string, string> ParseConfig(string text)
    {
        Dictionary<string, string> parameters = [];
        if (XmlExtensions.ParseDocument(text).DocumentElement is { Name: "config" } config)
        {
            foreach (var child in config.ChildElements())
                parameters.TryAdd(child.Name, child.InnerText.Trim());
        }
        return parameters;
    }

    /// <summary>Reads the next node as a truth value.</summary>
    public static bool ReadBool(XmlReader reader)
    {
        reader.Read();
        if (reader.Value is not ("true" or "false"))
            Log.Warning($"Bad value in XML node. Value: {reader.Value} (should be true/false).");
        return reader.Value == "true";
    }

    public void Init() => Singleton<XmlLoader>.Known = this;

    /// <summary>Real seconds; with 0 or less a download takes as long as it takes.</summary>
    public float GetTimeout() => (timeoutFromPlist ??= PluginManager.GetLocalParameter("timeout").AsFloat()) ?? DefaultTimeout;

    /// <summary>One of the two events follows in a later frame, unless the address is empty or another load takes this one's place.</summary>
    public void LoadXml(string? url)
    {
        PMLogger.Log($"Start loading XML from url: {url}", this);
        if (string.IsNullOrEmpty(url))
            return;
        // The superseded download's time-out goes with it: a failure raised later under its address would be taken for the
        // failure of the load that replaced it.
        StopAllRoutines();
        request?.Abort();
        StartRoutine(Download(url));
    }

    private IEnumerator<Wait> Download(string url)
    {
        if (PMLogger.DEBUG)
            Log.Info("Start XML COROUTINE " + url);
        var timeout = GetTimeout();
        var deadline = timeout > 0 ? Time.Real + timeout : float.PositiveInfinity;
        var download = request = new WebRequest(url) { Timeout = float.PositiveInfinity }.Send();
        yield return Wait.Until(() => download.IsDone || Time.Real >= deadline);

        if (!download.IsDone)
        {
            PMLogger.Log("DISPOSO XMLO");
            download.Abort();
            XmlLoadFailEvent?.Invoke(url);
            PMLogger.Log($"XML TIMEOUT {timeout} we are deeply sorry, so sorry");
        }
        else if (download.Error is { } error)
        {
            Log.Warning($"!!! XmlLoader: ERROR XML -> {error}. {url}");
            LoadXmlFromFile(url);
        }
        else
        {
            // Parsed before it is kept: a malformed download written first would replace the good copy that the next
            // failed download falls back on.
            Report(ReadXmlFromFile(download.Text) is { } parameters && Store(url, download.Text) ? parameters : null, url);
        }
    }

    private void LoadXmlFromFile(string url)
    {
        var path = GetCachePath(url);
        if (!DataFolder.Exists(path))
        {
            XmlLoadFailEvent?.Invoke(url);
            return;
        }
        PMLogger.Log($"LoadXmlFromFile: file://{path}", this);
        Report(DataFolder.ReadText(path) is { } text ? ReadXmlFromFile(text) : null, "file://" + path);
    }

    private void Report(Dictionary<string, string>? parameters, string source)
    {
        if (parameters is null)
            XmlLoadFailEvent?.Invoke(source);
        else
            XmlLoadEvent?.Invoke(parameters);
    }

    private static Dictionary<string, string>? ReadXmlFromFile(string text)
    {
        try
        {
            return ParseConfig(text);
        }
        catch (XmlException e)
        {
            Log.Info("Exception during Read XML From file: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// False only when something that is no folder stands where the copy's folder belongs and could not be set aside; any other failure
    /// to write is not the load's.
    /// </summary>
    private static bool Store(string url, string text)
    {
        var path = GetCachePath(url);
        var folder = DataFolder.CreateFolder(Path.GetDirectoryName(path)!);
        if (!DataFolder.IsFolder(folder) && DataFolder.Obstacle(folder) is (var at, var kind, var words))
        {
            var (what, name) = (kind.Word(), at == folder ? "this name" : $"the name {at}");
            var target = kind == Occupant.Link ? $", leading to {words}" : "";
            Log.Error($"IOException: Cannot create: {folder} - {what} with {name} exists{target}! Can not create directory with same name as {what}!");
            return false;
        }
        PMLogger.Log($"XmlLoader :: WriteAllText in File :: {path}");
        if (!DataFolder.WriteText(path, text, out var error))
            Log.Info("ERROR: XmlLoader: LoadXmlFromServer: File.WriteAllText -> method stopped " + error);
        return true;
    }
}
