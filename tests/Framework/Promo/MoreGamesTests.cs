/*
 * Tests the more-games window with its scrolling list of apps and its rotating banner. Each test
 * builds a SurfaceRun from rows for apps and banners, may mark apps as installed, opens the window
 * and then acts through the driver. Filtering and order are read from Listed, the banner's turn
 * from the window, and the effect on the game from the events heard. Opening blocks the game's
 * input, and each way out has to give it back and release the pictures.
 */
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Promo.MoreGames;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Publisher;
using static Keltrava.Framework.Tests.Promo.SurfaceRun;

namespace Keltrava.Framework.Tests.Promo;

public class MoreGamesTests
{
    private const string Missing = PublisherServer.Address + "/missing.png";
    /// <summary>
    /// A request to this address gets no answer, in contrast to the missing picture, which fails
    /// soon. The route is set up in the test that uses it.
    /// </summary>
    private const string Silent = PublisherServer.Address + "/silent.png";

    private static VumekMoreGamesWindowManager Window => VumekMoreGamesWindowManager.Instance;

    /// <summary>
    /// The device's live list, so adding an id counts as an installation in the middle of a test.
    /// </summary>
    private static List<string> Installed => AndroidDevice.Current.InstalledApps!;

    /// <summary>
    /// By priority the order is d, c, b, a, with b and d installed. By default the apps not
    /// installed come first, so c a is followed by d b, and the maximum of 3 cuts off the end. A
    /// maximum that is no number sets no limit, and the value 1 does not count as true, so
    /// installed apps are hidden. The game's own id is left out in spite of its priority of 0.
    /// </summary>
    [Theory]
    [InlineData("c a d b")]
    [InlineData("c a d", "PM_MG_MAX_APPS=3")]
    [InlineData("d b c", "PM_MG_MAX_APPS=3", "PM_MG_SHOW_NOT_INSTALLED_APPS_FIRST=false")]
    [InlineData("c a", "PM_MG_MAX_APPS=many", "PM_MG_SHOW_INSTALLED_APPS=1")]
    public void The_list_is_filtered_and_ordered_by_the_configuration(string listed, params string[] config)
    {
        using var run = new SurfaceRun([App("a", 4), App("b", 3), App("c", 2), App("d", 1), App(OwnId, 0)], config);
        Installed.AddRange("b", "d");

        // The count has to follow the same filter as the window, even before the window was
        // opened.
        Assert.Equal(listed.Split(' ').Length, PluginManager.CountMoreGames());
        run.OpenMoreGames();

        Assert.Equal(listed, Listed);
    }

    [Fact]
    public void The_window_keeps_input_from_the_game_until_it_closes_and_then_gives_its_pictures_back()
    {
        using var run = new SurfaceRun([App("a", rating: "3.5"), Banner("a")]);
        // The second pass uses the other way to close, and also shows that a closed window can be
        // opened again.
        foreach (var close in new Action[] { run.Driver.PressBack, () => run.Driver.Tap("Head/Exit") })
        {
            run.OpenMoreGames();
            // The first five children are skipped, and the next five carry the filling. A rating
            // of 3.5 fills three stars, half of the fourth and none of the fifth.
            var stars = Scene.Find("App/Frame/Stars")!.Children.Skip(5).Select(star => star.Require<Sprite>().Uv.Width);
            Assert.Equal([1, 1, 1, 0.5f, 0], stars);
            // The press lands in a corner of the screen, and the game must not see a held pointer
            // there either.
            run.Driver.Press(new Vector2(10, 10));
            Assert.False(Input.PointerHeld);
            run.Driver.Release();

            close();

            // The key that closed the window must not reach the game as well, which could
            // otherwise react to it by leaving its own screen.
            Assert.False(Input.KeyReleased(Key.Back));
            Assert.Equal("block, unblock, end", run.Heard());
            Assert.False(PMNewResourceManager.IsResourceLoaded("PMII_a") || PMNewResourceManager.IsResourceLoaded("PMMGB_a"));
        }
    }

    [Fact]
    public void The_list_scrolls_by_drag_and_wheel_and_only_a_click_on_what_is_seen_opens_the_store()
    {
        using var run = new SurfaceRun([.. Enumerable.Range(0, 12).Select(i => App($"app{i}", i))]);
        run.OpenMoreGames();
        var (list, icons) = (Window.ScrollView, Scene.FindAll<AppIcon>());
        var start = RunDriver.ScreenPositionOf(icons[1].Object);

        run.Driver.Drag(start, start + new Vector2(0, 150));
        Assert.InRange(list.Offset, 200, 250);
        // The drag has moved this icon out of the visible part of the list, so a tap at its
        // position must not open its page.
        run.Driver.Tap(icons[1].Object);
        Assert.Null(StorePage);

        run.Driver.TurnWheel(start, -20);
        run.Driver.Run(1);
        // Twelve apps fill four rows of 270, and 470 of that height is visible. The list therefore
        // stops at 1080 - 470 = 610, however far the wheel is turned.
        Assert.Equal(4 * 270 - 470, list.Offset);
        run.Driver.Tap(icons[11].Object);
        Assert.Equal($"market://details?id=app11&referrer=utm_source%3d{OwnId}%26utm_campaign%3dmore_games", StorePage);

        run.Return();
        // Scrolls to the given icon over a short time. It is the first of the second row, whose
        // middle lies at 270 + 135 = 405.
        Window.UpdateContentPanel(icons[3]);
        run.Driver.Run(0.6);
        Assert.Equal(405 - 193, list.Offset);
        // Neither the trip to the store nor the scrolling has closed the window, so no unblock has
        // been heard yet.
        Assert.Equal("block", run.Heard());
    }

    [Fact]
    public void An_app_that_was_installed_meanwhile_leaves_the_list_on_return()
    {
        using var run = new SurfaceRun([App("a", 1), App("b", 2), App("c", 3), App("d", 4)], "PM_MG_SHOW_INSTALLED_APPS=false");
        run.OpenMoreGames();

        // The tap goes to the first entry, app a, and opens its page. The app is installed before
        // the return, when the list is checked again.
        run.Driver.Tap("Content/App");
        Installed.Add("a");
        run.Return();

        // Four apps need two rows, but the three that are left fit into one, so the visible height
        // shrinks to 270.
        Assert.Equal(("b c d", 270), (Listed, Window.ScrollView.Viewport.Height));
    }

    /// <summary>
    /// Without rows the window fails almost at once, and with missing pictures as soon as the
    /// requests have failed. Without an answer it gives up after about 10 seconds, so the last case
    /// waits slightly longer.
    /// </summary>
    [Theory]
    [InlineData(null, 0.1)]
    [InlineData(Missing, 0.5)]
    [InlineData(Silent, 10.1)]
    public void With_nothing_to_show_the_window_fails_and_the_game_gets_its_touches_back(string? picture, double seconds)
    {
        using var run = new SurfaceRun(
            picture is null ? [] : [App("a", 1, picture), App("b", 2, picture), Banner("a", 1, picture), Banner("b", 2, picture)]);
        PublisherServer.Route("/silent", _ => new WebResponse(200, Png) { Delay = float.PositiveInfinity });

        run.OpenMoreGames(seconds);

        Assert.Equal("block, unblock, fail", run.Heard());
        Assert.False(PluginManager.IsAdVisible());
    }

    /// <summary>
    /// The order by priority is c, a, b. A maximum of 2 is applied in the order of the rows, so a
    /// and b remain although c has the best priority. The game's own banner is dropped before that.
    /// A text that is no number leaves no banner, and splitting three spaces gives four empty ids
    /// to compare.
    /// </summary>
    [Theory]
    [InlineData("c a b c", "")]
    [InlineData("a b a b", "2")]
    [InlineData("   ", "none")]
    public void Banners_take_turns_by_priority(string turns, string most)
    {
        // The app row keeps the window open even in the case without banners.
        using var run = new SurfaceRun(
            [App("a"), Banner(OwnId, 0), Banner("a", 2), Banner("b", 3), Banner("c", 1)], $"PM_MG_MAX_BANNERS={most}");
        run.OpenMoreGames();

        foreach (var turn in turns.Split(' '))
        {
            Assert.Equal(turn, Window.banner.appId);
            // Long enough for one change of the banner, but too short for two.
            run.Driver.Run(20.4);
        }
    }

    [Fact]
    public void A_click_on_the_banner_cuts_its_turn_short_and_an_installed_app_drops_out()
    {
        using var run = new SurfaceRun([Banner("a", 1), Banner("b", 2)]);
        run.OpenMoreGames();
        Assert.Equal(new Vector2(1280, 320), Window.banner.shownImage.Size);

        foreach (var (clicked, next) in new[] { ("a", "b"), ("b", "a") })
        {
            // The point lies 100 below the middle of the banner and thus still on its picture of
            // 320 in height.
            run.Driver.Tap(RunDriver.ScreenPositionOf(Window.banner.Object, new Vector2(0, -100)));
            Assert.StartsWith($"market://details?id={clicked}&", StorePage);
            run.Return();
            // Half a second is far less than a normal turn, so the next banner appears because of
            // the click.
            run.Driver.Run(0.5);
            Assert.Equal(next, Window.banner.appId);
        }

        // In 45 seconds a would have come up again. As it is now installed, b stays.
        Installed.Add("a");
        run.Driver.Run(45);
        Assert.Equal("b", Window.banner.appId);
    }

    [Fact]
    public void A_period_of_nothing_does_not_spin()
    {
        // The refresh rate is no number and gives no usable period.
        using var run = new SurfaceRun([Banner("a")], "PM_MG_REFRESH_RATE=soon");

        run.OpenMoreGames(seconds: 3);

        // Each change counts as an impression. At most 11 in three seconds shows that the banner
        // does not change on each frame, and at least 5 that it still changes.
        Assert.InRange(PMActivityTracker.CheckImpressionCount("a", PMImpressionType.more_games_banner), 5, 11);
    }
}
