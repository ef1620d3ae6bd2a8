/*
 * Tests the icons that show one app each and lead to its store page. A SurfaceRun supplies the
 * rows, Register adds places on the screen or a test registers an icon from its own scene, and
 * time is then advanced so that pictures load and animations end. The manager holds a queue of app
 * ids: an icon takes an id from it and gives it back when it changes or leaves. The tests watch
 * this through Shown, the queue, the events heard and the tracking requests.
 */
using System.Globalization;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Promo.InteractiveIcons;
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Overlay;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Publisher;
using static Keltrava.Framework.Tests.Promo.SurfaceRun;

namespace Keltrava.Framework.Tests.Promo;

public class InteractiveIconTests
{
    private const string Missing = PublisherServer.Address + "/missing.png";

    private static PMInteractiveIconsManager Manager => PMInteractiveIconsManager.Instance!;

    /// <summary>The apps of the icons that have a size, from left to right.</summary>
    private static string Shown => string.Join(' ', Scene.FindAll<PMInteractiveIconController>()
        .Where(icon => icon.Transform.LocalScale.X > 0.1f)
        .OrderBy(icon => icon.Transform.Position.X)
        .Select(icon => icon.InteractiveIcon!.Appid));

    /// <summary>
    /// The five apps have priorities counted up from best. Starting at 4, all of them take turns
    /// and wrap round after e. Starting at 2, a and b have 2 and 3 and keep their places, so the
    /// others never get a turn.
    /// </summary>
    [Theory]
    [InlineData(4, "a b", "c d", "e a")]
    [InlineData(2, "a b", "a b", "a b")]
    public void Apps_take_turns_unless_their_priority_keeps_them_in_place(int best, params string[] turns)
    {
        // The half second above the refresh time leaves room for the change to finish before the
        // next check.
        using var run = new SurfaceRun([.. "abcde".Select((id, i) => App($"{id}", best + i))], "PM_REFRESH_ICONS_TIME=30");
        Register(run, 100, 300);

        foreach (var turn in turns)
        {
            Assert.Equal(turn, Shown);
            run.Driver.Run(30.5);
        }
    }

    [Fact]
    public void The_queue_orders_equals_by_id_skips_installed_apps_and_restarts_when_the_last_icon_leaves()
    {
        // The three apps without a given priority share the default one. Among them the higher id
        // comes first, and a.bc comes before a.b, as the longer of two ids with the same start.
        using var run = new SurfaceRun([App("x", 20), App("a.b"), App("y", 12), App("a.bc"), App("a.c"), App("owned", 1)]);
        // The app is installed after the list was read, so it has to be recognised when apps are
        // counted and taken. It stays in the queue, as the last assertion shows.
        AndroidDevice.Current.InstalledApps!.Add("owned");
        Assert.Equal(5, PluginManager.GetAvailableIconsCount());

        // Four places for five free apps leave x waiting.
        Register(run, 100, 300, 500, 700);
        Assert.Equal("a.c a.bc a.b y", Shown);

        // With a duration of 0 the icons are gone at once. The queue is then rebuilt from the
        // whole list, not filled up in the order in which the icons gave their apps back.
        PluginManager.UnregisterAllInteractiveIcons(0);
        Assert.Equal(["owned", "a.c", "a.bc", "a.b", "x", "y"], Manager.appIds);
    }

    /// <summary>
    /// The delay of 30 seconds outlasts the second that Register runs, but it applies to the first
    /// launch, so the second one shows the icon. The two switches hold for both launches.
    /// </summary>
    [Theory]
    [InlineData("PM_II_LAUNCH_DELAY=30", "a")]
    [InlineData("PM_INTERACTIVE_ICON_KILL=true", "")]
    [InlineData("ENABLE_INTERACTIVE_ICONS=FALSE", "")]
    public void The_platform_holds_icons_back_early_in_the_first_launch_and_while_they_are_switched_off(string config, string atNextLaunch)
    {
        using var run = new SurfaceRun([App("a")], config);
        Register(run, 100);
        Assert.Equal("", Shown);

        // Places do not outlive the restart, so the place has to be registered again.
        run.Restart();
        Register(run, 100);
        Assert.Equal(atNextLaunch, Shown);
    }

    [Fact]
    public void A_place_is_registered_once_within_the_limit_and_gives_everything_back_when_it_leaves()
    {
        using var run = new SurfaceRun([App("a", 4), App("b", 5), App("c", 6)], "PM_INTERACTIVE_ICONS_LIMIT=2");

        // The repeated 100 is ignored and does not use up the limit of 2. The place at 300
        // therefore still gets its icon, and the one at 500 is refused.
        Register(run, 100, 100, 300, 500);
        Assert.Equal("a b", Shown);
        var image = Scene.Find("VumekCamera/InteractiveIcon/Image")!;
        // Ties the registered numbers to the screen: the centre lies at 100, 200 and the picture
        // is 90 wide.
        Assert.Equal((new Vector2(100, 200), 90), (RunDriver.ScreenPositionOf(image), image.Require<Sprite>().Bounds.Size.X));

        // The second call overtakes the first one's animation.
        PluginManager.UnregisterInteractiveIconPlace(100, 200, 1);
        PluginManager.UnregisterInteractiveIconPlace(100, 200, 0);
        // App a went back behind c in the queue, so the place at 100 now gets c.
        Register(run, 100);
        Assert.Equal("c b", Shown);

        // The run lasts a little longer than the animation of 0.2 seconds, since the places are
        // given back at its end.
        PluginManager.UnregisterAllInteractiveIconPlaces(0.2f);
        run.Driver.Run(0.3);
        // The overtaken call must not report a second time, so 100 is hidden once before it is
        // shown again.
        Assert.Equal("shown 100, shown 300, hidden 100, shown 100, hidden 300, hidden 100", run.Heard());
        // With no icon left, the overlay camera is turned off and the pictures are released.
        Assert.False(OverlayCamera.Camera.Enabled);
        Assert.False(PMNewResourceManager.IsResourceLoaded("PMII_b"));
    }

    [Fact]
    public void A_click_opens_the_store_once_and_brings_the_next_app_unless_touches_are_blocked()
    {
        using var run = new SurfaceRun([App("a", 4), App("b", 5)]);
        var clicks = 0;
        PMAdTracker.ClickedWasTrackedEvent += (_, _) => clicks++;
        Register(run, 100);

        run.Driver.Tap(new Vector2(100, 200));
        run.Return();
        // This tap hits the icon while it is being replaced. It must neither open a page nor
        // count, which is why clicks stays at 1.
        run.Driver.Tap(new Vector2(100, 200));
        run.Driver.Run(1);

        // The referrer is escaped as a single value, with %3d for the equals sign and %26 for the
        // ampersand, so that the store does not read its parts as parameters of the page address.
        Assert.Equal($"market://details?id=a&referrer=utm_source%3d{OwnId}%26utm_campaign%3dii", StorePage);
        Assert.Equal(("b", 1), (Shown, clicks));
        Assert.Equal("shown 100, hidden 100, shown 100", run.Heard());

        // The tap lands on a fully shown icon, so the unchanged count is due to the block and not
        // to an animation.
        Framework.Platform.PlatformPluginManager.DisableTouchesforPMTesterGUI();
        run.Driver.Tap(new Vector2(100, 200));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hidden_icon_is_told_of_while_it_still_holds_its_app_and_names_the_place_that_takes_the_next()
    {
        // The refresh comes after 2 seconds. Register uses up one of them, and the run of 1.5
        // seconds below passes the mark.
        using var run = new SurfaceRun([App("a", 4), App("b", 5)], "PM_DEBUG_ON=TRUE", "PM_REFRESH_ICONS_TIME=2");
        List<int> waiting = [];
        // Counts the free apps inside the event. With two apps, a count of 1 means that the icon
        // being hidden still holds its own. Had it been given back already, the count would be 2.
        PluginManager.InteractiveIconWasHiddenEvent += (_, _) => waiting.Add(PluginManager.GetAvailableIconsCount());
        Register(run, 100);

        run.Driver.Run(1.5);
        Assert.Equal("b", Shown);
        PluginManager.UnregisterInteractiveIconPlace(100, 200, 0);

        // The first entry comes from the refresh and the second from the removal.
        Assert.Equal([1, 1], waiting);
        // The number 2000100 names the place, in line with 200 × 10,000 + 100. At a refresh the
        // same place takes the next app, while after a removal no place does, which is logged as
        // -1.
        Assert.Equal(
            ["LOG INFO : IconHide 2000100 with NEXT ICON = 2000100", "LOG INFO : IconHide 2000100 with NEXT ICON = -1"],
            run.Driver.Logged.Select(entry => entry.Message).Where(line => line.Contains("IconHide ")));
    }

    [Fact]
    public void A_real_tracker_hears_of_each_display_and_click_with_their_fields()
    {
        using var server = new LoopbackServer();
        // Passing the server sends the tracking requests to it instead of a simulated publisher.
        using var run = new SurfaceRun([App("a", 4), App("b", 5)], server);
        Register(run, 100);

        run.Driver.Tap(new Vector2(100, 200));
        run.Return();
        run.Driver.Run(1);

        string[] expected =
        [
            Track("displayed", "Ads=a&Type=ii&Placement=&Variant=1&Repetition=1"),
            Track("clicked", "Type=ii&From=a&Placement=&Variant=1&Repetition=1"),
            Track("displayed", "Ads=b&Type=ii&Placement=&Variant=1&Repetition=1"),
        ];
        // The order counts here: the click on a has to be reported before the display of b that it
        // brings about.
        Assert.Equal(expected, server.Requests.Where(request => request.StartsWith("/trackcp")));

        static string Track(string step, string fields) => $"/trackcp/{step}?r=&User=&App=&Platform=&Geo=&Provider=II&{fields}";
    }

    [Fact]
    public void An_app_shows_each_of_its_pictures_and_reports_which()
    {
        // The additional rows give app a two more pictures. As it is the sole app, each refresh
        // shows it again with one of the three.
        using var run = new SurfaceRun([App("a"), $"a,{Pictures}a0,,1,", $"a,{Pictures}a1,,1,"], "PM_REFRESH_ICONS_TIME=0.5");
        HashSet<string> seen = [];
        // Creative numbers start at 1 with the app's own picture, while the tags of the additional
        // ones are numbered from 0, so creative 2 belongs to PMII_a_0.
        string[] tags = ["PMII_a", "PMII_a_0", "PMII_a_1"];
        // Single throws unless exactly one of the three is loaded, so each display also proves
        // that the previous picture was released.
        PluginManager.InteractiveIconWasShownEvent += (_, _) => seen.Add(
            $"{Scene.Find<PMInteractiveIconController>()!.InteractiveIcon!.GetCreative()} {tags.Single(PMNewResourceManager.IsResourceLoaded)}");

        Register(run, 100);
        // Fifteen seconds at a refresh time of half a second leave plenty of turns for each
        // picture to come up.
        run.Driver.Run(15);

        Assert.Equal(["1 PMII_a", "2 PMII_a_0", "3 PMII_a_1"], seen.Order());
    }

    /// <summary>
    /// The bad apps come before the good one in the queue. After three failures the fourth attempt
    /// reaches the good app. With four bad ones that attempt fails too, and the place stays empty.
    /// </summary>
    [Theory]
    [InlineData(3, false, "good")]
    [InlineData(4, false, "")]
    [InlineData(3, true, "good")]
    [InlineData(4, true, "")]
    public void Three_failed_pictures_are_retried_and_none_stays_held(int failures, bool failAtOnce, string shown)
    {
        using var run = new SurfaceRun([.. Enumerable.Range(0, failures).Select(i => App($"bad{i}", 4, Missing)), App("good")]);
        // Registers the pictures beforehand under a source that does not exist, so that the
        // failure takes another road than the download. Without failAtOnce the loop does not run
        // at all.
        for (var i = 0; failAtOnce && i < failures; i++)
            PMNewResourceManager.AddResourceFromOrrin(PMNResourceType.texture, $"PMII_bad{i}", "nowhere");

        Register(run, 100);

        // The apps marked as used have to match the shown ones, so a failed app does not stay
        // reserved.
        Assert.Equal((shown, shown), (Shown, string.Join(' ', Manager.actualUsedAppIds)));
    }

    [Fact]
    public void Places_wait_for_the_first_download_and_are_reloaded_by_a_list_of_another_size()
    {
        // The empty address leaves the run without a list at first, so the place has to wait.
        using var run = new SurfaceRun([App("a")], "INTERACTIVE_ICONS_URL=");
        Register(run, 100);
        Assert.Equal("", Shown);

        // The rows for a and b have the same length, so the second list counts as unchanged in
        // size and the icon keeps a. The row for cc is longer, which makes the icon load again.
        foreach (var (row, shown) in new[] { (App("a"), "a"), (App("b"), "a"), (App("cc"), "cc") })
        {
            PublisherServer.Current.Settings.Files["/icons.csv"] = row;
            PMInteractiveIconsManager.Instance!.LoadRemoteIconsList(PublisherServer.Address + "/icons.csv");
            run.Driver.Run(1);
            Assert.Equal(shown, Shown);
        }
        // The only app of the last list is in use, so nothing is left waiting.
        Assert.Empty(Manager.appIds);
    }

    [Fact]
    public void A_place_that_the_first_list_left_empty_takes_an_app_of_the_next()
    {
        // A banner row yields no app for an icon, so the first list arrives but the place stays
        // empty.
        using var run = new SurfaceRun([Banner("a")]);
        Register(run, 100);

        PublisherServer.Current.Settings.Files["/icons.csv"] = App("b");
        PMInteractiveIconsManager.Instance!.LoadRemoteIconsList(PublisherServer.Address + "/icons.csv");
        run.Driver.Run(1);

        Assert.Equal("b", Shown);
    }

    [Fact]
    public void A_scene_icon_follows_the_pointer_and_gives_its_app_back_with_its_scene()
    {
        using var run = new SurfaceRun([App("a", 4), App("b", 5)]);
        // The factory runs at each load and builds fresh objects. The camera stands back on the z
        // axis so that it looks at the icon in the middle.
        Scene.Register("Icons", () => new SceneObject("Set",
            new SceneObject("Camera", new Camera { Orthographic = true }).At(0, 0, -10),
            InteractiveIconTemplate.SceneIcon(7, width: 96)));
        Load();
        var middle = Screen.Size / 2;

        // The press starts on the icon and ends beside it, which must neither count as a click nor
        // change the app.
        run.Driver.Drag(middle, middle + new Vector2(100, 0));
        Assert.Equal(("a", null), (Shown, StorePage));
        run.Driver.Tap(middle);
        run.Return();
        run.Driver.Run(1);
        Assert.StartsWith("market://details?id=a&", StorePage);
        Assert.Equal("b", Shown);

        // Loading the scene again destroys the icon that held b. The app goes back to the queue, a
        // has its turn again and b waits.
        Load();
        Assert.Equal("a", Shown);
        Assert.Equal(["b"], Manager.appIds);

        // The step lets the loaded scene take effect before its icon is looked up. The scene has
        // no icon with the id 8, so the second registration has to pass without effect.
        void Load()
        {
            Scene.Load("Icons");
            run.Driver.Step();
            PluginManager.RegisterSceneInteractiveIcon(7);
            PluginManager.RegisterSceneInteractiveIcon(8);
            run.Driver.Run(1);
        }
    }

    /// <param name="moves">After the pointer has gone down on the icon: "in" and "out" move it over the icon and away, and "."
    /// lets a tenth of a second pass.</param>
    /// <param name="scales">The icon's size at each ".", as a share of its full size.</param>
    [Theory]
    [InlineData(". out . in .", "0.9 1 1")]
    [InlineData("out . in . out .", "0.9 0.9 1")]
    public void A_held_scene_icon_lets_go_on_leaving_only_once_its_press_has_ended(string moves, string scales)
    {
        using var run = new SurfaceRun([App("a")]);
        Scene.Register("Icons", () => new SceneObject("Set",
            new SceneObject("Camera", new Camera { Orthographic = true }).At(0, 0, -10),
            InteractiveIconTemplate.SceneIcon(7, width: 96)));
        Scene.Load("Icons");
        run.Driver.Step();
        PluginManager.RegisterSceneInteractiveIcon(7);
        run.Driver.Run(1);
        var icon = Scene.Find<GameObjectAnimationPMGUI>()!;
        // The second point lies far enough to the side to be clear of the icon.
        var (over, away) = (Screen.Size / 2, Screen.Size / 2 + new Vector2(200, 0));

        List<string> seen = [];
        // In the first case the press has ended by the time the pointer leaves, so the icon grows
        // back and returning without a new press does not shrink it. In the second the pointer
        // leaves during the press, which is ignored. The icon stays at 0.9 until it is left again.
        run.Driver.Press(over);
        foreach (var move in moves.Split(' '))
        {
            if (move == ".")
            {
                run.Driver.Run(0.1);
                // Dividing by the target scale makes the share independent of the icon's size, and
                // the invariant culture keeps the decimal point on each machine.
                seen.Add(MathF.Round(icon.Transform.LocalScale.X / icon.GetScaleTo().X, 2).ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                run.Driver.MoveTo(move == "in" ? over : away);
            }
        }
        run.Driver.Release();

        Assert.Equal(scales, string.Join(' ', seen));
    }

    /// <summary>
    /// At a short side of 720 the icons stand 94 apart: seven take 658, and an eighth would not
    /// fit. At 1080 they stand 188 apart and five take 940. The points are centres, so a row at the
    /// left edge starts at 94 / 2 = 47, one at the right edge ends at 1920 - 94 = 1826, and one at
    /// the top lies at 1080 - 94 = 986.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.bottom_left, 1280, 720, 7, 47, 611, 47)]
    [InlineData(BannerPosition.bottom_center, 1280, 720, 7, 358, 922, 47)]
    [InlineData(BannerPosition.bottom_right, 1920, 1080, 5, 1074, 1826, 94)]
    [InlineData(BannerPosition.up_right, 1920, 1080, 5, 584, 1336, 986)]
    public void A_banners_row_is_as_long_as_the_short_side(BannerPosition position, int width, int height, int count, int first, int last, int y)
    {
        var row = InteractiveIconsProvider.Row(position, width, height);

        Assert.Equal((count, first, last, y), (row.Length, row[0].x, row[^1].x, row[0].y));
    }

    [Fact]
    public void A_banner_sequence_shows_the_row_and_hides_it_also_after_a_rotation()
    {
        using var run = new SurfaceRun([App("a", 4), App("b", 5)], "BANNER_SEQUENCE=II", "PM_PROVIDER_INIT_TIME=0", "PM_BANNER_SEQUENCE_DELAY=2");
        run.Driver.Run(2);

        PluginManager.ShowBanner(BannerPosition.bottom_left);
        // The wait covers the sequence delay of 2 seconds and leaves time for the icons to appear.
        run.Driver.Run(3);
        Assert.Equal("a b", Shown);

        PluginManager.HideBanner();
        run.Driver.Run(1);
        Assert.Equal("", Shown);
    }

    /// <summary>
    /// Places differ in their column alone, with height 200 and size 90 fixed, and the taps at 100,
    /// 200 rely on that. The second at the end lets pictures load and icons grow, so that Shown can
    /// be read right after the call.
    /// </summary>
    private static void Register(SurfaceRun run, params int[] columns)
    {
        foreach (var x in columns)
            PluginManager.RegisterInteractiveIconPlace(x, 200, 90);
        run.Driver.Run(1);
    }
}
