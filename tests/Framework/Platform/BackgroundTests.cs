/*
 * Checks what the framework does when the player comes back from the background: show an ad, ask
 * for a rating, refresh the configuration or raise the return event. The driver simulates an
 * absence of a given number of seconds, and the tests then step or run it until the effect is due.
 * Tests that expect ads use ScriptedAds and read its journal, the others a plain ready framework.
 */
using Keltrava.Framework.Platform;
using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Tests.Platform;

public class BackgroundTests
{
    private static readonly string[] Config = ["DISABLE_PM_BACKGROUND=FALSE", "AD_VARIANT_FROM_BACKGROUND=A"];

    /// <summary>
    /// The default threshold lies between 29 and 31 seconds, and a delay of 0 lets one second
    /// suffice. Gameplay holds the ad back unless its own parameter allows it.
    /// </summary>
    [Theory]
    [InlineData(31, PMGameState.main_menu, "", "A")]
    [InlineData(29, PMGameState.main_menu, "", "")]
    [InlineData(1, PMGameState.main_menu, "PM_BACKGROUND_AD_DELAY=0", "A")]
    [InlineData(31, PMGameState.main_menu, "DISABLE_PM_BACKGROUND=true", "")]
    [InlineData(31, PMGameState.gameplay, "", "")]
    [InlineData(31, PMGameState.gameplay, "PM_BCKG_ON_GAMEPLAY=TRUE", "A")]
    public void A_long_absence_brings_an_ad_a_second_after_the_return(int seconds, PMGameState state, string config, string journal)
    {
        using var ads = new ScriptedAds([.. Config, .. config.SplitWithoutEmpty(' ')]);
        PluginManager.SetGameState(state);

        ads.Driver.GoToBackground(seconds);
        // The two runs bracket the delay: nothing after 0.9 s, the ad by 1.1 s.
        ads.Driver.Run(0.9);
        Assert.Equal("", ads.Take());
        ads.Driver.Run(0.2);
        Assert.Equal(journal, ads.Take());
    }

    [Fact]
    public void Each_announcement_makes_one_pause_the_games_own_and_a_call_that_opens_nothing_announces_none()
    {
        using var run = FrameworkDriver.Ready();
        var returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;

        PlatformPluginManager.instance!.BlockBackFromBackground();
        PlatformPluginManager.instance.BlockBackFromBackground();
        PluginManager.DisplayAppInStore("app", "banner");
        PluginManager.OpenWebView("file:///etc/passwd");

        // The trips happen as the sequence is read. The two announcements use up the first two,
        // and had either later call added one, the third would read 0 as well.
        Assert.Equal([0, 0, 1], Enumerable.Range(0, 3).Select(_ =>
        {
            run.GoToBackground(1);
            return returns;
        }));
    }

    [Fact]
    public void A_return_refreshes_a_configuration_that_is_ten_minutes_old()
    {
        using var run = FrameworkDriver.Ready("A=old");
        PublisherServer.Current.Settings.Config["A"] = "new";

        run.GoToBackground(9 * 60);
        run.Step(3);
        Assert.Equal("old", PluginManager.GetRemoteParameter("A"));
        // Neither absence reaches ten minutes alone, but 9 and 2 make the configuration 11 minutes
        // old, so its age counts, not the length of the trip.
        run.GoToBackground(2 * 60);
        run.Step(3);
        Assert.Equal("new", PluginManager.GetRemoteParameter("A"));
    }

    [Fact]
    public void Once_a_day_a_return_asks_for_a_rating_in_place_of_the_ad()
    {
        using var ads = new ScriptedAds([.. Config, "PM_ENABLE_BCKG_RATE=TRUE", "PM_CONFIG_REFRESH_DELAY=9999"]);
        var ratings = 0;
        PluginManager.RateThisAppSuccessEvent += () => ratings++;

        ads.Driver.GoToBackground(25 * 3600);
        ads.Driver.PressBack();
        ads.Driver.Run(2);
        Assert.Equal((1, ""), (ratings, ads.Take()));

        // An hour later no new rating is due, so the count stays at 1 and the ad takes its turn.
        ads.Driver.GoToBackground(3600);
        ads.Driver.Run(2);
        Assert.Equal((1, "A"), (ratings, ads.Take()));
    }
}
