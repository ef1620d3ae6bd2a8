/*
 * Checks what the facade adds to the framework behind it: relayed popup clicks, the reward for a
 * rating, the fallback for rating, the touch switch and play without a publisher. Most tests get
 * their game from Started, which returns once the framework is ready. The last one starts the
 * framework itself, because there readiness is the thing under test.
 */
using Keltrava.Framework.Platform;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Tests;

public class FacadeTests
{
    private static PluginManagerFacade Facade => PluginManagerFacade.Instance;

    [Fact]
    public void Each_click_on_one_of_its_popups_is_relayed_once()
    {
        using var game = Started();
        List<string> clicks = [];
        Facade.PluginManagerPopupButtonClickEvent += clicks.Add;

        Facade.ShowPopup("title", "text", "first");
        Facade.ShowPopup("title", "text", "second");
        PluginManager.ShowPopup("title", "text", "not the facade's");
        // Three dialogs are waiting, so three taps are needed. The last was opened past the
        // facade, and its click must not show up in the list.
        for (var i = 0; i < 3; i++)
        {
            game.Step();
            game.Tap("Dialog/Button0");
        }

        Assert.Equal(["first", "second"], clicks);
    }

    [Fact]
    public void Only_the_first_rating_is_rewarded()
    {
        using var game = Started("""{"_RTA_HINT_NUMBER_FOR_RTA": "5"}""");
        var (ratings, coins) = (0, Preferences.GetInt("COINS_PP"));
        Facade.RateThisAppSuccessEvent += () => ratings++;

        Facade.ShowRateThisApp();
        Facade.ShowRateThisApp();

        // Both ratings raise the event, but the configured 5 coins are added once, not 10 in
        // total.
        Assert.Equal((2, coins + 5), (ratings, Preferences.GetInt("COINS_PP")));
    }

    /// <summary>
    /// The limit lies between the two rows: 2.5 seconds away count as a failure, 3.5 as a rating.
    /// </summary>
    [Theory]
    [InlineData(2.5, "failed")]
    [InlineData(3.5, "rated")]
    public void Without_the_frameworks_rating_the_time_on_the_review_page_decides(double seconds, string outcome)
    {
        using var game = Started("""{"PM_RATE_ME_DISABLE": "TRUE"}""");
        var heard = "";
        Facade.RateThisAppSuccessEvent += () => heard += "rated";
        Facade.RateThisAppFailEventEvent += () => heard += "failed";

        Facade.ShowRateThisApp();
        game.GoToBackground(seconds);
        game.PressBack();
        // A second, longer absence must not decide again. The handlers append to the text, so
        // another event would give "failedrated" and not "failed".
        game.GoToBackground(10);

        Assert.Equal(outcome, heard);
    }

    [Fact]
    public void The_partners_video_is_reported_once_and_the_touch_switch_is_followed()
    {
        using var game = Started();
        var watched = 0;
        Facade.VideoWatchedWithSuccessEvent += () => watched++;

        Facade.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO);
        game.Run(5);
        PlatformPluginManager.DisableTouchesforPMTesterGUI();

        Assert.Equal((1, false), (watched, Facade.isAllTouchesEnabled));
    }

    [Theory]
    [InlineData("""{"device": {"reachability": "None"}}""")]
    [InlineData("""{"publisher": {"delay": 60}}""")]
    [InlineData("""{"publisher": {"files": {"/configs/main.xml": "rubbish"}}}""")]
    public void The_game_plays_without_the_publisher(string settings)
    {
        var readies = 0;
        using var game = GameDriver.InLevel(options: new() { Settings = settings }, prepare: () =>
        {
            // Subscribed before the start, so that an early event is not missed. Exactly one is
            // expected even with no network, a slow publisher or an unreadable configuration.
            Facade.PluginManagerIsReadyEvent += () => readies++;
            Facade.StartPluginManager();
        });

        game.DrawTutorialTruss();
        game.TestBridge();
        game.Run(10);

        Assert.Equal(1, readies);
        Assert.Empty(game.Errors);
    }

    private static GameDriver Started(string config = "{}")
    {
        // With three dollar signs a value is inserted by three braces, and the JSON keeps its own
        // single and double ones. The space after the inserted value holds the closing braces
        // apart.
        var game = new GameDriver(new() { Settings = $$$"""{"publisher": {"config": {{{config}}} }}""" }, () =>
        {
            CoinsManager.Instance.Initialise();
            Facade.StartPluginManager();
            // Because of this second start, a facade that subscribed twice would show up as
            // doubled clicks, ratings or videos in the tests.
            Facade.StartPluginManager();
        });
        game.RunUntil(() => Facade.IsPluginManagerReady);
        return game;
    }
}
