/*
 * Checks how the icon list is parsed, and how it and its pictures travel from a server into the
 * cache and the more-games window. Parsing is tested directly on rows. The other tests give a
 * SurfaceRun either ready rows or the address of a list, open the window and compare the listed
 * apps, the recorded requests or the events heard. Broken answers have to cost no more than the
 * entry or list they belong to, and the window must still close or fail cleanly.
 */
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Promo.InteractiveIcons;
using Keltrava.Framework.Promo.MoreGames;
using static Keltrava.Framework.Tests.Promo.SurfaceRun;

namespace Keltrava.Framework.Tests.Promo;

/// <summary>The list's format, and its road and its pictures' road from a real server.</summary>
public class IconListTests
{
    /// <summary>
    /// Text after the last closing comma is dropped, so 4.5 and the carriage return vanish. At most
    /// eight fields are kept. Quotes count at the start of a field alone: p"q,r" stays two fields
    /// with its quotes, while an unclosed quote swallows the rest of the line and leaves just "a".
    /// </summary>
    [Theory]
    [InlineData("a,b,c,2,1,T,X,4.5", "a|b|c|2|1|T|X")]
    [InlineData("a,,,0,\r", "a|||0")]
    [InlineData("1,2,3,4,5,6,7,8,9,", "1|2|3|4|5|6|7|8")]
    [InlineData("\"a,b\",\"x\"\"y\",p\"q,r\",\"\",", "a,b|x\"\"y|p\"q,r\"|")]
    [InlineData("a,\"b,c,d,", "a")]
    public void A_field_exists_only_when_a_comma_outside_quotes_ends_it(string line, string fields) =>
        Assert.Equal(fields, string.Join('|', new IconListRow(line).Fields));

    [Fact]
    public void Each_kind_of_row_fills_its_own_list()
    {
        // Rows with four fields under the id "a" add pictures to that app, in whatever place they
        // stand. "short" has three fields and is ignored, as is the empty row. "untitled" has no
        // title, so it can be an icon but not an entry of the window.
        using var run = new SurfaceRun(
            ["a,u,u,1,", App("a", 5, rating: "4.5"), "untitled,u,u,1,1,", "short,u,u,", "", Banner("a"), "a,u,u,1,", App("b", 3, rating: "x")]);
        var manager = PMInteractiveIconsManager.Instance!;

        // Priorities 1, 3 and 5 give this order. The window's own list, checked next, keeps the
        // order of the rows, and a rating that is no number becomes 0.
        Assert.Equal(["untitled", "b", "a"], manager.appIdsByPriority);
        Assert.Equal([("a", 4.5f), ("b", 0)], PMMGAppList.mgAppList!.Select(app => (app.appId, app.rating)));
        Assert.Equal("PMMGB_a", Assert.Single(PMMGAppList.mgBannerList!).iconInResources);
        Assert.Equal(2, manager.GetAlternativesCount("a"));
        // The pictures of additional rows are numbered from 0, so the second one has the suffix 1.
        Assert.True(PMNewResourceManager.IsReourceExist("PMII_a_1"));
    }

    [Fact]
    public void The_list_and_its_pictures_come_from_the_cache_after_a_restart_until_a_version_grows()
    {
        using var server = new LoopbackServer();
        var (a, b) = (server.Serve("/a.png", Png), server.Serve("/b.png", Png));
        // The later step from 9 to 10 also guards against comparing versions as text, where "10"
        // would count as smaller than "9".
        var list = server.Serve("/icons.csv", $"{App("a", 1, a, version: 9)}\n{App("b", 2, b)}");
        using var run = new SurfaceRun([], $"INTERACTIVE_ICONS_URL={list}");
        Assert.Equal("a b: /icons.csv?lang=US /a.png /b.png", Browse());

        // The list is still requested at each launch, but as the server refuses it, the apps must
        // come from the stored copy. No picture is asked for again.
        run.Restart(() => server.Fail("/icons.csv"));
        Assert.Equal("a b: /icons.csv?lang=US", Browse());

        // Only the picture whose version grew is fetched anew.
        run.Restart(() => server.Serve("/icons.csv", $"{App("a", 1, a, version: 10)}\n{App("b", 2, b)}"));
        Assert.Equal("a b: /icons.csv?lang=US /a.png", Browse());

        // Clears the recorded requests after reading them, so each result covers the time since
        // the previous call, including the restart in between.
        string Browse()
        {
            run.OpenMoreGames();
            var seen = $"{Listed}: {string.Join(' ', server.Requests)}";
            server.Requests.Clear();
            return seen;
        }
    }

    [Fact]
    public void Missing_huge_and_damaged_pictures_are_left_out()
    {
        // Each app has a picture with one fault, and the last one is good. "wide" is a valid PNG
        // that is too large in pixels, "heavy" is a valid one followed by too many bytes, and
        // "local" points to a file instead of a server.
        using var server = new LoopbackServer();
        (string Id, string Url)[] apps =
        [
            ("missing", server.Url("/missing.png")),
            ("heavy", server.Serve("/heavy.png", [.. Png, .. new byte[WebRequest.SizeLimit]])),
            ("wide", server.Serve("/wide.png", Texture.Solid(Color.White, 5000).EncodePng())),
            ("damaged", server.Serve("/damaged.png", Png[..40])),
            ("cut", server.Truncate("/cut.png", Png)),
            ("local", "file:///etc/hostname"),
            ("good", server.Serve("/good.png", Png)),
        ];
        // The same addresses serve as icons and as banners, so both roads meet each fault.
        using var run = new SurfaceRun(
            [.. apps.Select(app => App(app.Id, picture: app.Url)), .. apps.Select(app => Banner(app.Id, picture: app.Url))]);

        run.OpenMoreGames();

        // One good picture is enough to open the window, and the bad ones neither appear nor hold
        // it up.
        Assert.Equal(("good", "good"), (Listed, Scene.Find<AppBanner>()!.appId));
        run.Driver.PressBack();
        Assert.Equal("block, unblock, end", run.Heard());
    }

    [Theory]
    [InlineData("missing", 6)]
    [InlineData("cut off", 6)]
    [InlineData("too large", 6)]
    [InlineData("endless rows", 200)]
    [InlineData("endless line", 0)]
    [InlineData("noise", 0)]
    public void A_bad_list_leaves_a_window_that_closes_or_none(string fault, int apps)
    {
        using var server = new LoopbackServer();
        // The address of "missing" is never served. A failed download still leaves six apps,
        // although the run itself is given no rows. A download that arrives replaces them: 100,000
        // rows are cut to 200, while an overlong line or a picture yields no app.
        var list = fault switch
        {
            "missing" => server.Url("/list"),
            "cut off" => server.Truncate("/list", "a,u,u,1,1,T,X,"u8.ToArray()),
            "too large" => server.Serve("/list", new byte[WebRequest.SizeLimit + 1]),
            "endless rows" => server.Serve("/list", string.Join('\n', Enumerable.Repeat(App("a"), 100_000))),
            "endless line" => server.Serve("/list", App("a").Replace("Title", new string('x', 1_000_000))),
            _ => server.Serve("/list", Png),
        };
        using var run = new SurfaceRun([], $"INTERACTIVE_ICONS_URL={list}");

        Assert.Equal(apps, PluginManager.CountMoreGames());
        run.OpenMoreGames();
        run.Driver.PressBack();

        // The game gets its input back in either case, and the ending depends on whether there was
        // an app to show.
        Assert.Equal($"block, unblock, {(apps > 0 ? "end" : "fail")}", run.Heard());
    }

    [Fact]
    public void Ids_and_addresses_that_climb_stay_inside_the_cache_folders()
    {
        // Both the id and the list's address try to climb. The address loses its dot segments when
        // it is resolved, which leaves publisher.invalid/icons.csv below the PMXmls folder.
        using var run = new SurfaceRun(
            [App("/../../escaped", picture: Pictures + "a")], "INTERACTIVE_ICONS_URL=http://publisher.invalid/../../../icons.csv");

        run.OpenMoreGames();

        // The id itself stays unchanged in the list. What is made harmless is the file name built
        // from it.
        Assert.Equal("/../../escaped", Listed);
        Assert.Equal(Path.Combine(run.Driver.Folder, "PMXmls/publisher.invalid/icons.csv"), Preferences.GetString("PM_INTERACTIVE_ICONS_FILE"));
        Assert.Single(Directory.GetFiles(Path.Combine(run.Driver.Folder, "PMResources"), "*escaped"));
    }
}
