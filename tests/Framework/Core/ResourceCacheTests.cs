/*
 * Exercises the static PMNewResourceManager against a loopback server: downloads, stored files,
 * use counts, queue order and the registry file. The constructor passes the driver a launch
 * callback that turns the manager's two events into texts such as a:5 or a:failed in answers. Load
 * clears that list, asks for one tag and returns its single answer. Tests restart the driver to
 * see what survives in the data folder.
 */
using Keltrava.Framework.Core.Caching;
using static Keltrava.Framework.Core.Caching.PMNewResourceManager;

namespace Keltrava.Framework.Tests.Core;

public sealed class ResourceCacheTests : IDisposable
{
    private const PMNResourceType Picture = PMNResourceType.texture;

    /// <summary>
    /// The widths tell sources apart in the answers: 2 is the object or shipped picture, 5 the
    /// downloaded one.
    /// </summary>
    private static readonly Texture Small = Texture.Solid(Color.White, 2, 2);
    private static readonly byte[] Png = Texture.Solid(Color.White, 5, 5).EncodePng();

    /// <summary>
    /// Field initialisers run before the constructor body, so the list exists by the time the
    /// launch callback can add to it.
    /// </summary>
    private readonly LoopbackServer server = new();
    private readonly List<string> answers = [];
    private readonly FrameworkDriver run;

    public ResourceCacheTests() => run = new FrameworkDriver(launch: () =>
    {
        ResourceLoadedEvent += (texture, tag) => answers.Add($"{tag}:{((Texture)texture).Width}");
        FailToLoadResourceEvent += tag => answers.Add($"{tag}:failed");
    });

    [Fact]
    public void A_picture_is_downloaded_when_first_wanted_and_then_comes_from_its_file()
    {
        AddResourceFromInternet(Picture, "a", server.Serve("/a", Png), reloadIfExist: false);
        // The entry must come back from the registry after the restart, and adding it has not
        // caused a request.
        run.Restart();
        run.Step(5);
        Assert.Empty(server.Requests);
        Assert.Equal("a:5", Load("a"));

        run.Restart();
        // The address fails now, so an answer of 5 can come only from the stored file.
        AddResourceFromInternet(Picture, "a", server.Fail("/a"), reloadIfExist: false);
        Assert.Equal("a:5", Load("a"));
        Assert.Single(server.Requests);

        // Load left a use behind. It is given back first, because an entry in use is not replaced.
        ReleaseResource("a");
        // Reloading gives up the stored file, and as the server still fails there is nothing to
        // fall back on.
        AddResourceFromInternet(Picture, "a", server.Url("/a"), reloadIfExist: true);
        Assert.Equal("a:failed", Load("a"));
    }

    [Theory]
    [InlineData("500")]
    [InlineData("truncated")]
    [InlineData("rubbish")]
    [InlineData("silent")]
    public void A_failed_download_is_answered_once_and_can_be_tried_again(string fault)
    {
        // The hanging server sends no answer worth waiting for, so the patience is zero in that
        // case.
        run.NetworkPatience = fault == "silent" ? TimeSpan.Zero : RunDriver.RealPatience;
        // The rubbish case is a successful response whose body is no picture, so the failure must
        // come from decoding rather than from the transfer.
        AddResourceFromInternet(Picture, "a", reloadIfExist: false, url: fault switch
        {
            "500" => server.Fail("/a"),
            "truncated" => server.Truncate("/a", Png),
            "rubbish" => server.Serve("/a", "no picture"),
            _ => server.Hang("/a"),
        });
        Assert.Equal("a:failed", Load("a"));
        Assert.False(IsResourceLoaded("a"));

        // A failure leaves the entry in place, so the same tag works once the server serves it;
        // real patience is needed again for that.
        run.NetworkPatience = RunDriver.RealPatience;
        server.Serve("/a", Png);
        Assert.Equal("a:5", Load("a"));
    }

    [Fact]
    public void Two_callers_of_one_download_each_hold_a_use_and_a_used_resource_cannot_be_replaced()
    {
        AddResourceFromInternet(Picture, "a", server.Serve("/a", Png), reloadIfExist: false);
        // This call and the one inside Load share a download and an answer, yet each counts as a
        // use: two are held from here on.
        LoadResource("a", useFIFO: true);
        Assert.Equal("a:5", Load("a"));
        Assert.Single(server.Requests);

        ReleaseResource("a");
        // One use remains after the release, so replacing and deleting both do nothing. Load still
        // gives the width 5 and not 2, and raises the uses to two again, hence the two releases
        // below.
        AddResourceAsObject(Picture, "a", Small);
        DeleteResource("a");
        Assert.Equal("a:5", Load("a"));

        ReleaseResource("a");
        ReleaseResource("a");
        DeleteResource("a");
        Assert.Equal("a:failed", Load("a"));
        Assert.False(DataFolder.Exists("PMResources/a"));
    }

    [Fact]
    public void Waiting_callers_go_before_the_background_and_a_failure_goes_to_the_back()
    {
        foreach (var tag in "bad idle first second third urgent".Split(' '))
            AddResourceFromInternet(Picture, tag, tag == "bad" ? server.Fail("/bad") : server.Serve("/" + tag, Png), reloadIfExist: false);

        LoadResource("first", useFIFO: true);
        LoadResource("second", useFIFO: true);
        LoadResource("third", useFIFO: true);
        LoadResource("urgent", useFIFO: false);
        run.Step(20);
        // The download of first is ahead already, so urgent, asked for without FIFO, passes second
        // and third but not first. Nobody asked for bad or idle, and in on-demand mode they stay
        // untouched.
        Assert.Equal(["/first", "/urgent", "/second", "/third"], server.Requests);

        ChacheOnlyOnDemand = false;
        run.Step(5);
        // Background mode fetches what nobody asked for. After its failure bad queues behind idle
        // and is tried again; Take cuts off further retries.
        Assert.Equal(["/bad", "/idle", "/bad"], server.Requests.Skip(4).Take(3));
    }

    [Fact]
    public void A_caller_whose_entry_goes_or_changes_while_it_waits_is_still_answered()
    {
        Resources.Register("shipped", () => Small);
        foreach (var tag in "running deleted replaced".Split(' '))
        {
            AddResourceFromInternet(Picture, tag, server.Fail("/" + tag), reloadIfExist: false);
            LoadResource(tag, useFIFO: true);
        }

        // The three entries change while their callers wait, running being the first in the queue.
        // The server fails all three addresses, so replaced:2 can come only from the shipped
        // picture.
        DeleteResource("running");
        DeleteResource("deleted");
        AddResourceFromOrrin(Picture, "replaced", "shipped");
        run.Step(5);

        Assert.Equal(["deleted:failed", "replaced:2", "running:failed"], answers);
    }

    [Fact]
    public void No_tag_leaves_the_cache_folder_or_harms_the_registry()
    {
        // Path-like tags are legal and must map to files inside the folder. A and a need separate
        // files even where the file system ignores case.
        string[] kept = ["../../escape", "/etc/x", "..", "a\\b", "A", "a"];
        // Refused are the registry's own file names, a line break, which would split an entry of
        // the line-based registry, the empty tag and one of 300 characters.
        string[] refused = ["resourcesInfo", "resourcesInfo.tmp", "two\nlines", "", new('x', 300)];
        foreach (var tag in kept.Concat(refused))
            AddResourceAsObject(Picture, tag, Small);

        run.Restart();

        Assert.All(kept, tag => Assert.Equal(tag + ":2", Load(tag)));
        Assert.DoesNotContain(refused, IsReourceExist);
        // One file per kept tag plus the registry: seven in all.
        Assert.Equal(kept.Length + 1, DataFolder.ListFiles("PMResources").Length);
    }

    [Fact]
    public void A_registry_cannot_point_outside_the_folder_and_a_damaged_file_is_a_failure()
    {
        // A real picture, so following the path out of the folder would show as out:5 instead of a
        // failure.
        DataFolder.WriteBytes("mine", Png);
        DataFolder.WriteText("PMResources/damaged", "no picture");
        DataFolder.WriteText("PMResources/resourcesInfo", "1\nversion 2\n2\nout\n0\n1\n/../mine\ndamaged\n0\n1\n/damaged\n");

        Assert.Equal(["out:failed", "damaged:failed"], [Load("out"), Load("damaged")]);
        DeleteResource("out");
        Assert.True(DataFolder.Exists("mine"));
    }

    /// <summary>
    /// The third line of the file counts the entries. With version 1 the entry is dropped but the
    /// on-demand mode stays. An entry cut short or a tag that occurs twice loses both, and the
    /// manager starts empty in background mode.
    /// </summary>
    [Theory]
    [InlineData("1\nversion 2\n1\na\n0\n2\nhttp://x\n", true, true)]
    [InlineData("1\nversion 1\n1\na\n0\n2\nhttp://x\n", false, true)]
    [InlineData("1\nversion 2\n1\na\n0\n2\n", false, false)]
    [InlineData("1\nversion 2\n2\na\n0\n0\nx\na\n0\n0\nx\n", false, false)]
    public void A_damaged_registry_begins_again_in_the_background_mode(string file, bool hasEntry, bool onDemand)
    {
        DataFolder.WriteText("PMResources/resourcesInfo", file);

        Assert.Equal((hasEntry, onDemand), (IsReourceExist("a"), ChacheOnlyOnDemand));
    }


    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_that_its_entry_did_not_outlast_stores_nothing_and_its_caller_hears_the_new_entry(bool served)
    {
        Resources.Register("shipped", () => Small);
        foreach (var tag in new[] { "deleted", "replaced" })
        {
            AddResourceFromInternet(Picture, tag, served ? server.Serve("/" + tag, Png) : server.Fail("/" + tag), reloadIfExist: false);
            LoadResource(tag, useFIFO: true);
            if (tag == "deleted")
                DeleteResource(tag);
            else
                AddResourceFromOrrin(Picture, tag, "shipped");
            // Gives the outdated download time to finish, well or badly, before the next tag is
            // tried.
            run.Step(10);
        }

        Assert.Equal(["deleted:failed", "replaced:2"], answers);
        Assert.False(IsReourceExist("deleted"));
        // Not even a successful download may leave a file once its entry has gone; the registry
        // stands alone.
        Assert.Equal(["resourcesInfo"], DataFolder.ListFiles("PMResources").Select(Path.GetFileName));
        run.Restart();
        // The picture is registered again before the restored entry needs it.
        Resources.Register("shipped", () => Small);
        Assert.Equal("replaced:2", Load("replaced"));
    }

    public void Dispose()
    {
        run.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A successful load leaves one use held, which the caller must release before it can replace
    /// or delete the entry.
    /// </summary>
    private string Load(string tag)
    {
        answers.Clear();
        LoadResource(tag, useFIFO: true);
        run.RunUntil(() => answers.Count > 0, timeout: 70);
        // The extra steps let a second answer arrive, which Single would then reject.
        run.Step(3);
        return Assert.Single(answers);
    }
}
