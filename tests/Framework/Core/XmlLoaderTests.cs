/*
 * Runs an XmlLoader against a loopback server and checks which event follows a load, what its
 * cached copy brings back and where that copy lies on disk. The launch callback creates the loader
 * and lets its two events write into the outcomes list. Break prepares a fault and hands out its
 * address; Load sends the request, lets time pass and returns the single outcome, either the
 * parameters as text or "failed". Break also sets the driver's network patience, which stays as it
 * is until something sets it again, so a test that goes on after "silent" has to restore it.
 */
using System.Text;
using Keltrava.Framework.Core.Configuration;

namespace Keltrava.Framework.Tests.Core;

public sealed class XmlLoaderTests : IDisposable
{
    /// <summary>
    /// Each part tests a rule of reading: the spaces around 1 are trimmed, the XML comment yields
    /// no key, the second A loses to the first, and markup inside B is flattened to its text. The
    /// result is "A=1 B=xy".
    /// </summary>
    private const string Good = "<config><A> 1 </A><!-- no key --><A>2</A><B>x<i>y</i></B></config>";
    private const string GoodRead = "A=1 B=xy";

    private readonly LoopbackServer server = new();
    private readonly List<string> outcomes = [];
    private readonly FrameworkDriver run;
    /// <summary>
    /// Assigned in the launch callback and not in the constructor's own body, so it may be used
    /// only once the driver has launched.
    /// </summary>
    private XmlLoader loader = null!;

    public XmlLoaderTests() => run = new FrameworkDriver(launch: () =>
    {
        // Over a platform that loads nothing itself.
        RecordingPlatform.Adopt().Answer = new Dictionary<string, string> { ["timeout"] = "2" };
        loader = new SceneObject("XmlLoader").Add<XmlLoader>();
        // Pairs are joined in the order they are enumerated, so a comparison checks order too. A
        // document without parameters gives an empty string, which stays distinct from "failed".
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
        // With no copy on disk yet, all four faults end in the fail event.
        var url = Break(fault);
        Assert.Equal("failed", Load(url));

        server.Serve("/a/main.xml", Good);
        // After "silent" the patience is still zero, and the good answer would not be waited for.
        run.NetworkPatience = RunDriver.RealPatience;
        // The query is no part of the copy's path, so the loads with lang=1, lang=2 and no query
        // share one copy.
        Assert.Equal(GoodRead, Load(url + "?lang=1"));

        run.Restart();
        Assert.Equal(withCopy, Load(Break(fault) + "?lang=2"));
        // The 500 gives the loader nothing to read, so the good text can come only from the copy.
        // This shows that the malformed or cut answer before it did not overwrite that copy.
        Assert.Equal(GoodRead, Load(Break("500")));
    }

    [Fact]
    public void A_load_that_was_superseded_is_never_heard_of_again()
    {
        // The first request is left hanging with no patience. Load then clears the list and
        // expects exactly one outcome in three seconds, so a late failure of the first request
        // would be counted as a second one.
        loader.LoadXml(Break("silent"));
        run.Step();
        run.NetworkPatience = RunDriver.RealPatience;

        Assert.Equal(GoodRead, Load(server.Serve("/main.xml", Good)));
    }

    [Fact]
    public void A_document_type_is_accepted_and_no_entity_is_fetched()
    {
        var secret = server.Serve("/secret", "secret");

        Assert.Equal("A=1", Load(server.Serve("/a.xml", $"<!DOCTYPE config SYSTEM \"{secret}\"><config><A>1</A></config>")));
        // A document type that only names an outside file still loads, but using an outside entity
        // fails the load. A root with another name is no failure: it gives an empty set of
        // parameters.
        Assert.Equal("failed", Load(server.Serve("/b.xml", $"<!DOCTYPE config [<!ENTITY e SYSTEM \"{secret}\">]><config><A>&e;</A></config>")));
        Assert.Equal("", Load(server.Serve("/c.xml", "<other><A>1</A></other>")));
        // The results alone would not reveal a fetch whose answer was thrown away; the server's
        // request list does.
        Assert.DoesNotContain("/secret", server.Requests);
    }

    /// <summary>
    /// What lies where the copy's folder belongs and is no folder, such as the copy of "/a" in the way of "/a/b.xml", is set aside and the
    /// load stands. Only what cannot be moved, here in a folder made immutable, fails the load, with a line that says what lies there.
    /// </summary>
    [Theory]
    [InlineData("a", "FILE", false, "")]
    [InlineData("a", "FILE", true, "file with this name exists! Can not create directory with same name as file!")]
    [InlineData("a", "LINK", true, "link with this name exists, leading to {outside}! Can not create directory with same name as link!")]
    [InlineData("host", "PIPE", true, "pipe with the name {place} exists! Can not create directory with same name as pipe!")]
    public void What_lies_where_the_folder_belongs_is_set_aside_and_only_what_cannot_be_fails_the_load(
        string where, string kind, bool cannotBeMoved, string words)
    {
        // Leaves the copy of "/a" as a plain file exactly where "/a/b.xml" needs a folder.
        Assert.Equal(GoodRead, Load(server.Serve("/a", Good)));
        var url = server.Serve("/a/b.xml", Good);
        var folder = Path.GetDirectoryName(XmlLoader.GetCachePath(url))!;
        // The obstacle is either the copy's own folder or, for "host", the folder one level above
        // it.
        var (place, outside) = (where == "a" ? folder : Path.GetDirectoryName(folder)!, run.Folder + "-not-mounted");
        // For FILE the copy from the first load already is the obstacle. The other kinds need
        // their place emptied first, and for "host" that is a folder with content.
        if (kind != "FILE")
        {
            if (Directory.Exists(place))
                Directory.Delete(place, recursive: true);
            Obstacle.Make(place, kind, outside);
        }
        var parent = Path.GetDirectoryName(place)!;
        // Nothing in an immutable folder can be renamed, so the flag goes on the parent of the
        // obstacle. The command runs only for the cases that need it, and where it fails the test
        // is skipped.
        Assert.SkipWhen(cannotBeMoved && !Shell.Succeeds("chattr", "+i", parent), "This file system, or this user, cannot make a folder immutable.");

        string outcome;
        // The flag must come off even if the load throws, or the run's folder could not be deleted
        // afterwards.
        try
        {
            outcome = Load(url);
        }
        finally
        {
            if (cannotBeMoved)
                Shell.Succeeds("chattr", "-i", parent);
        }

        var name = Path.GetRelativePath(run.Folder, place);
        if (cannotBeMoved)
        {
            Assert.Equal("failed", outcome);
            // A failed load leaves the obstacle in place, still of the same kind.
            Assert.Equal(Enum.Parse<Occupant>(kind, ignoreCase: true), PlainFile.WhatIsAt(place));
            // Attribute arguments must be constants, so the words carry {outside} and {place},
            // which are filled in here with this run's paths.
            Assert.Equal($"IOException: Cannot create: {folder} - {words.Replace("{outside}", outside).Replace("{place}", place)}", run.Errors.Last());
        }
        else
        {
            Assert.Equal(GoodRead, outcome);
            Assert.Equal([$"{name} is not a folder and was set aside as {name}.damaged-1."], run.Errors);
            // Both addresses serve the same text, so the old copy under its new name and the fresh
            // copy must read alike.
            Assert.Equal((Good, Good), (DataFolder.ReadText(name + ".damaged-1"), DataFolder.ReadText(XmlLoader.GetCachePath(url))));
        }
    }

    [Fact]
    public void A_copy_that_cannot_be_written_is_told_with_its_reason_and_the_load_stands()
    {
        var url = server.Serve("/a.xml", Good);

        // A folder with something in it, in the place of the copy's draft, fails the write also for the administrator.
        Directory.CreateDirectory(Path.Combine(XmlLoader.GetCachePath(url) + ".tmp", "kept"));

        Assert.Equal(GoodRead, Load(url));

        var told = Assert.Single(run.Logged, entry => entry.Message.Contains("method stopped")).Message;
        Assert.Equal("ERROR: XmlLoader: LoadXmlFromServer: File.WriteAllText -> method stopped " + UnwritableReason(url), told);
    }

    /// <summary>
    /// The rows cover a query with a slash in it, a port whose colon becomes %3A, parent steps
    /// written with either slash, an address without a scheme, and a host of dots alone, which
    /// leaves nothing and becomes "_".
    /// </summary>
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
        // Splitting at the first ": " only keeps a reason whole that contains a colon and a space
        // itself.
        return run.Logged.Single(entry => entry.Message.StartsWith($"The folder {folder} in the data folder cannot be written")).Message.Split(": ", 2)[1];
    }

    /// <summary>
    /// The driver goes first, so the server is still there while the driver shuts down.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// All faults use one path and so meet the same cached copy. Only "silent" sets the patience to
    /// zero, which spares the test a real wait; it is handled by the default arm, as any unknown
    /// name would be.
    /// </summary>
    private string Break(string fault)
    {
        run.NetworkPatience = fault == "silent" ? TimeSpan.Zero : RunDriver.RealPatience;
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
        // Emptying the list makes the single outcome belong to this call. The check right after
        // LoadXml shows that no event is raised inside the call itself, not even for a failure.
        outcomes.Clear();
        loader.LoadXml(url);
        Assert.Empty(outcomes);
        run.Run(3);
        return Assert.Single(outcomes);
    }
}
