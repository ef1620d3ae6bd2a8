/*
 * Answers the web requests that are made to one host, without a network. Register hands Answer to
 * the web client and lets the services add their routes; from then on Answer records each request
 * and passes it to Find, unless a failure status is set. Find tries the texts in the settings
 * first, then the routes, then the files on disk. Routes, requests and settings belong to the
 * instance behind Current, so the static Route fills the same table that Find reads.
 */
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Keltrava.StandIns.Publisher;

/// <summary>The publisher's servers, inside the process: services answer their routes, and any other path is a file.</summary>
public sealed class PublisherServer
{
    public const string Host = "publisher.invalid";
    public const string Address = "http://" + Host;
    public const string MainConfigPath = "/configs/main.xml";

    private const int RequestsKept = 1000;

    private readonly Dictionary<string, Func<WebRequest, WebResponse>> routes = [];
    private readonly Queue<WebRequest> requests = new();

    public static PublisherServer Current => Application.State<PublisherServer>();

    /// <summary>A change holds from the next request on.</summary>
    public PublisherSettings Settings { get; } = Application.Settings.Section<PublisherSettings>(PublisherSettings.Section);

    /// <summary>The latest requests, oldest first.</summary>
    public IReadOnlyCollection<WebRequest> Requests => requests;

    /// <summary>Answers every path that begins so; of several routes, the longest holds.</summary>
    public static void Route(string pathPrefix, Func<WebRequest, WebResponse> answer) => Current.routes[pathPrefix] = answer;

    /// <summary>The unescaped value of a request's query parameter.</summary>
    public static string? Query(WebRequest request, string name) => System.Web.HttpUtility.ParseQueryString(new Uri(request.Url).Query)[name];

    internal static WebResponse Json(object answer) => WebResponse.Ok(JsonSerializer.Serialize(answer));

    internal static void Register()
    {
        WebClient.Current.Serve(Host, Current.Answer);
        ConsentService.Register();
        PlayerServices.Register();
        Route("/trackcp/", _ => WebResponse.Ok(""));
    }

    private WebResponse Answer(WebRequest request)
    {
        // Makes room before it adds, so the queue never exceeds 1000: the 1001st request pushes
        // out the first.
        if (requests.Count == RequestsKept)
            requests.Dequeue();
        requests.Enqueue(request);
        var response = Settings.FailWith is { } status ? new WebResponse(status, []) : Find(request);
        // The delay of the settings comes on top of the answer's own: a route that asks for 2 with
        // a setting of 1 takes 3.
        return response with { Delay = response.Delay + Settings.Delay };
    }

    private WebResponse Find(WebRequest request)
    {
        // AbsolutePath leaves out the query, and unescaping lets "/configs/a%20b.xml" match the
        // key "/configs/a b.xml".
        var path = Uri.UnescapeDataString(new Uri(request.Url).AbsolutePath);
        if (Settings.Files.TryGetValue(path, out var text))
            return WebResponse.Ok(text);
        // With routes "/a/" and "/a/b/", the path "/a/b/c" goes to the second. MaxBy gives null
        // when no prefix fits, and the search goes on to the files.
        if (routes.Keys.Where(prefix => path.StartsWith(prefix, StringComparison.Ordinal)).MaxBy(prefix => prefix.Length) is { } route)
            return routes[route](request);
        // The first folder that has the file wins, so the settings' folder must come before the
        // default one in Folders.
        if (Folders().Select(folder => SafePath.Inside(folder, path.TrimStart('/'))).FirstOrDefault(File.Exists) is not { } file)
            return new WebResponse(404, []);
        try
        {
            return path == MainConfigPath && Settings.Config.Count > 0 ? WithOverrides(file) : new WebResponse(200, PlainFile.ReadBytes(file));
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            Log.Warning($"The publisher's file {file} cannot be read: {e.Message}");
            return new WebResponse(500, []);
        }
    }

    private IEnumerable<string> Folders()
    {
        if (Settings.Folder is not null)
            yield return Path.Combine(Application.Settings.Folder, Settings.Folder);
        yield return Path.Combine(Application.Current.Options.ContentFolder, "publisher", "default");
    }

    private WebResponse WithOverrides(string file)
    {
        try
        {
            var config = XElement.Parse(PlainFile.ReadText(file));
            // Replaces the first child of that name, or adds one if there is none. A key that is
            // no valid XML name throws and ends in the 500 below, while a fault in reading the
            // file is left to the catch in Find.
            foreach (var (key, value) in Settings.Config)
                config.SetElementValue(key, value);
            return WebResponse.Ok(config.ToString());
        }
        catch (Exception e) when (e is XmlException or ArgumentException)
        {
            Log.Warning($"The publisher's configuration cannot be put together: {e.Message}");
            return new WebResponse(500, []);
        }
    }
}
