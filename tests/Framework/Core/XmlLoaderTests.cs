using System.Text;
using Keltrava.Framework.Core.Configuration;

namespace Keltrava.Framework.Tests.Core;

public sealed class XmlLoaderTests : IDisposable
{
    private const string Good = "<config><A> 1 </A><!-- no key --><A>2</A><B>x<i>y</i></B></config>";
    private const string GoodRead = "A=1 B=xy";

    private readonly LoopbackServer server = new();
    private readonly List<string> outcomes = [];
    private readonly FrameworkDriver run;
    private XmlLoader loader = null!;

    public XmlLoaderTests() => run = new FrameworkDriver(launch: () =>
    {
        // Over a platform that loads nothing itself.
        RecordingPlatform.Adopt().Answer = new Dictionary<string, string> { ["timeout"] = "2" };
        loader = new SceneObject("XmlLoader").Add<XmlLoader>();
        loader.XmlLoadEvent += parameters => outcomes.Add(string.Join(' ', parameters.Select(p => $"{p.Key}={p.Value}")));
        loader.XmlLoadFailEvent += _ => outcomes.Add("failed");
    });

    [Theory]
    [InlineData("500", GoodRead)]
    [InlineData("truncated", GoodRead)]
    [InlineData("malformed", "failed")]
    [InlineData("silent", "failed")]
    public void A_bad_download_never_costs_the_good_copy_even_over_a_restart(string fault, string withCopy)
    {
        var url = Break(fault);
        Assert.Equal("failed", Load(url));

        server.Serve("/a/main.xml", Good);
        run.NetworkPatience = TimeSpan.FromSeconds(20);
        Assert.Equal(GoodRead, Load(url + "?lang=1"));

        run.Restart();
        Assert.Equal(withCopy, Load(Break(fault) + "?lang=2"));
        Assert.Equal(GoodRead, Load(Break("500")));
    }

    [Fact]
    public void A_load_that_was_superseded_is_never_heard_of_again()
    {
        loader.LoadXml(Break("silent"));
        run.Step();
        run.NetworkPatience = TimeSpan.FromSeconds(20);

        Assert.Equal(GoodRead, Load(server.Serve("/main.xml", Good)));
    }

    [Fact]
    public void A_document_type_is_accepted_and_no_entity_is_fetched()
    {
        var secret = server.Serve("/secret", "secret");

        Assert.Equal("A=1", Load(server.Serve("/a.xml", $"<!DOCTYPE config SYSTEM \"{secret}\"><config><A>1</A></config>")));
        Assert.Equal("failed", Load(server.Serve("/b.xml", $"<!DOCTYPE config [<!ENTITY e SYSTEM \"{secret}\">]><config><A>&e;</A></config>")));
        Assert.Equal("", Load(server.Serve("/c.xml", "<other><A>1</A></other>")));
        Assert.DoesNotContain("/secret", server.Requests);
    }

    [Fact]
    public void A_file_where_the_folder_belongs_fails_the_load()
    {
        // On a busy machine the first download can outlast the default patience, and then no file stands in the way.
        run.NetworkPatience = TimeSpan.FromSeconds(20);
        Assert.Equal(GoodRead, Load(server.Serve("/a", Good)));

        Assert.Equal("failed", Load(server.Serve("/a/b.xml", Good)));
        Assert.Contains("Cannot create", Assert.Single(run.Errors));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_is_told_with_its_reason_and_the_load_stands()
    {
        run.NetworkPatience = TimeSpan.FromSeconds(20);
        var url = server.Serve("/a.xml", Good);

        // A folder with something in it, in the place of the copy's draft, fails the write also for the administrator.
        Directory.CreateDirectory(Path.Combine(XmlLoader.GetCachePath(url) + ".tmp", "kept"));

        Assert.Equal(GoodRead, Load(url));

        var told = Assert.Single(run.Logged, entry => entry.Message.Contains("method stopped")).Message;
        Assert.Equal("ERROR: XmlLoader: LoadXmlFromServer: File.WriteAllText -> method stopped " + UnwritableReason(url), told);
    }

    [Theory]
    [InlineData("http://host/a/b.xml?c=/d", "host/a/b.xml")]
    [InlineData("https://host:8/a.xml", "host%3A8/a.xml")]
    [InlineData("http://host/../../..\\./a.xml", "host/a.xml")]
    [InlineData("/etc/passwd", "etc/passwd")]
    [InlineData("http://..", "_")]
    public void Every_address_has_its_copy_inside_the_cache_folder(string url, string path) =>
        Assert.Equal(Path.GetFullPath(Path.Combine(run.Folder, "PMXmls", path)), XmlLoader.GetCachePath(url));

    /// <summary>What the system says of a copy whose place a folder holds, in the line that names the copy's folder.</summary>
    private string UnwritableReason(string url)
    {
        var folder = Path.GetRelativePath(run.Folder, Path.GetDirectoryName(XmlLoader.GetCachePath(url))!);
        return run.Logged.Single(entry => entry.Message.StartsWith($"The folder {folder} in the data folder cannot be written")).Message.Split(": ", 2)[1];
    }

    public void Dispose()
    {
        run.Dispose();
        server.Dispose();
    }

    private string Break(string fault)
    {
        run.NetworkPatience = TimeSpan.FromSeconds(fault == "silent" ? 0 : 20);
        return fault switch
        {
            "500" => server.Fail("/a/main.xml"),
            "truncated" => server.Truncate("/a/main.xml", Encoding.UTF8.GetBytes("<config><A>cut</A></config>")),
            "malformed" => server.Serve("/a/main.xml", "<config><A>"),
            _ => server.Hang("/a/main.xml"),
        };
    }

    /// <summary>The one event that follows, with time enough for a stale time-out to show itself.</summary>
    private string Load(string url)
    {
        outcomes.Clear();
        loader.LoadXml(url);
        Assert.Empty(outcomes);
        run.Run(3);
        return Assert.Single(outcomes);
    }
}
