/*
 * Checks the end screen and what can be reached from it: stars, unlocking the next level, the
 * store, paid likes and ratings, sharing and the popups offered after a success. Opened starts a
 * level under a chosen number with remote settings and waits for the framework. FirstBridge adds a
 * working bridge to that, and Failed runs without one to reach the failure screen. Coins, partner
 * requests and opened sheets are read from shared state, so tests compare them with a known start
 * or an earlier count.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Economy;
using Keltrava.StandIns.Partner;
using Keltrava.StandIns.SystemUi;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Hud;

public sealed class EndScreenTests
{
    private const string Content = "EndScreenView/Content/";

    private static int Coins => CoinsManager.Instance.NumberOfCoins;

    /// <summary>
    /// The extra element makes the bridge dearer and so costs stars: a length of 3 takes one away
    /// and a length of 6 takes two.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "完美!")]
    [InlineData(3, 2, "做的好!")]
    [InlineData(6, 1, "不错!")]
    public void A_crossing_earns_its_stars_one_after_another(float spareLength, int stars, string praise)
    {
        using var game = FirstBridge(asLevel: 1, spareLength);
        game.TestBridge();
        // The stars are still unlit when the end screen comes up, and the two seconds below give
        // them time to appear.
        Assert.Equal(0, LitStars());

        game.Run(2);

        Assert.Equal((stars, praise), (LitStars(), Scene.Find(Content + "Success/Text")!.Require<Label>().Text));
        // The three-star solution is offered after one or two stars, and is gone when the player
        // has earned three.
        Assert.Equal(stars < 3, Scene.Find(Content + "ShowSolution/Content/3StarSolution") is not null);
        Assert.All((string[])["Fail", "Share", "ShareWithPhoto", "RateMe", "Twitter"], hidden => Assert.Null(Scene.Find(Content + hidden)));

        // A star counts as lit by its scale and not by its presence, so one that has grown past
        // half its size is included.
        static int LitStars() => Enumerable.Range(1, 3).Count(i => Scene.Find($"Stars/StarOn{i}")!.Transform.LocalScale.X > 0.5f);
    }

    [Fact]
    public void Next_after_a_failure_unlocks_the_level_for_an_interstitial_and_opens_it()
    {
        using var game = Failed();
        game.Tap(Content + "Next", leadsTo: "UnlockLevelView");
        // Taken before the tap, so that the check asks for exactly one more request, whatever was
        // requested earlier.
        var requests = PartnerPackage.Ads.InterstitialRequests;

        game.Tap("UnlockLevelView/Content/WatchVideo", leadsTo: Gameplay);

        Assert.Equal((LevelsConfiguration.LevelName(2), requests + 1), (Scene.Name, PartnerPackage.Ads.InterstitialRequests));
        Assert.True(ProgressController.IsLevelAvailable(2, GameMode.NormalMode));
    }

    [Fact]
    public void A_video_pays_one_coin_but_not_under_another_view()
    {
        using var game = Failed();
        game.Tap(Content + "Get1Free");
        game.WatchVideo();
        Assert.Equal("1", Scene.Find("EndScreenView/SolutionsIndicator/Counter")!.Require<Label>().Text);

        game.Tap(Content + "Store", leadsTo: "StoreView");
        // Started through the facade because the end screen's own button lies beneath the store.
        // The balance must stay at the 1 coin paid by the first video.
        PluginManagerFacade.Instance.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO);
        game.WatchVideo();
        Assert.Equal(1, Coins);
    }

    [Fact]
    public void The_store_stops_selling_what_the_player_owns()
    {
        using var game = Failed();
        game.Tap(Content + "Store", leadsTo: "StoreView");
        game.Tap("StoreView/Content/UnlockEverything");
        game.WatchVideo();
        // The store is left and opened again, so that the offers are checked as a returning player
        // finds them.
        game.PressBack(leadsTo: "EndScreenView");
        game.Tap(Content + "Store", leadsTo: "StoreView");

        foreach (var offer in (string[])["EasyMode", "HardMode", "BuyHints", "UnlockEverything"])
        {
            Assert.Equal(new Color(0.25f, 0.25f, 0.25f), Scene.Find($"StoreView/Content/{offer}/Face")!.Require<Sprite>().Color);
            // An owned offer can still be tapped, but the tap must not start a video.
            game.Tap($"StoreView/Content/{offer}/Owned");
            game.Run(0.2);
            Assert.Null(Scene.Find("RewardVideo"));
        }
        // With everything unlocked the counter shows the word for unlimited in place of a number.
        Assert.Equal("无限制", Scene.Find("StoreView/SolutionsIndicator/Counter")!.Require<Label>().Text);
    }

    [Fact]
    public void A_like_pays_its_promise_once_and_only_after_more_than_three_seconds_away()
    {
        using var game = Failed("""{"_FB_HINT_NUMBER_FOR_FB_LIKE": "5"}""");
        Assert.Equal("5", Scene.Find(Content + "FB/Content/Bribe/HintsNumberText")!.Require<Label>().Text);
        // The first visit is too short: it pays nothing and leaves the button there for the second
        // try. The second pays the configured 5, after which the button is gone and cannot pay
        // again.
        foreach (var (secondsAway, coins) in ((double, int)[])[(2.5, 0), (3.5, 5)])
        {
            game.Tap(Content + "FB");
            StayAway(game, secondsAway);
            Assert.Equal(coins, Coins);
        }
        Assert.Null(Scene.Find(Content + "FB"));
    }

    [Fact]
    public void The_hidden_share_button_opens_one_sheet()
    {
        using var game = Failed();

        // The button is hidden and cannot be tapped, so its handler is called directly.
        Scene.Find("EndScreenView")!.Require<ButtonScript>("Content/Share").OnTouchUpInside();
        game.Run(1);

        Assert.Contains("See my construction!", $"{Assert.Single(Sheet.Opened)}");
    }

    [Fact]
    public void The_rating_view_closes_when_the_player_is_back_and_a_rating_pays_once()
    {
        using var game = FirstBridge(asLevel: 1, remote: """{"_RTA_HINT_NUMBER_FOR_RTA": "3"}""");
        game.Tap("Pause", leadsTo: "PauseView");
        Assert.NotNull(Scene.Find("PauseView/Content/RateMe/Content/Bribe"));
        // Both visits end with 3 coins, so the second rating pays nothing more, and the promise of
        // a reward is gone after the first.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap("PauseView/Content/RateMe", leadsTo: "RTAView");
            StayAway(game, 4);
            game.AwaitView("PauseView");
            Assert.Equal(3, Coins);
            Assert.Null(Scene.Find("PauseView/Content/RateMe/Content/Bribe"));
        }
    }

    [Fact]
    public void The_rating_is_asked_for_once_from_the_fifth_level_on()
    {
        using var game = FirstBridge(asLevel: 5);
        game.TestBridge(leadsTo: "RateMePopupSafe");
        game.Tap("RateMePopupSafe/Content/No", leadsTo: "EndScreenView");
        game.Tap(Content + "Restart", leadsTo: Gameplay);

        game.TestBridge();

        // The player answered No, so neither crossing may have opened a page.
        Assert.Empty(Sheet.Opened);
    }

    [Fact]
    public void Accepting_hard_mode_after_three_stars_leads_to_the_menu()
    {
        // The setting of 1 brings the popup after the first success. The bridge has no spare
        // element, which earns the three stars.
        using var game = FirstBridge(asLevel: 3, remote: """{"_HARD_MODE_POPUP_AFTER_NUM_OF_SUCCESSES": "1"}""");
        game.TestBridge(leadsTo: "UnlockHardModePopup");

        game.Tap("UnlockHardModePopup/Content/Yes");
        game.WatchVideo();

        game.AwaitView("ModeView");
        Assert.True(GameModeHelper.IsModeAvailable(GameMode.HardMode));
    }

    [Fact]
    public void Backing_out_of_the_offered_three_star_solution_ends_the_run()
    {
        // A spare length of 3 leaves the crossing at two stars, so there is a better solution to
        // offer.
        using var game = FirstBridge(asLevel: 3, spareLength: 3, """{"_3STAR_SOLUTION_POPUP_AFTER_NUM_OF_SUCCESSES": "1"}""");
        game.TestBridge(leadsTo: "Show3StarSolutionPopup");
        game.Tap("Show3StarSolutionPopup/Content/Yes", leadsTo: "HintsPopup");

        game.PressBack(leadsTo: Gameplay);

        Assert.False(Refs.EngineController.IsSimulation);
    }

    /// <summary>
    /// Level 32 lacks the button on the end screen but has it in the pause view, while level 38
    /// lacks it in both.
    /// </summary>
    [Theory]
    [InlineData(32, true)]
    [InlineData(38, false)]
    public void The_last_levels_end_without_a_next_button_and_only_the_very_last_pauses_without_one(int level, bool pauseHasNext)
    {
        using var game = InLevel(level);
        Assert.Equal(pauseHasNext, Scene.Find("PauseView/Content/Next") is not null);

        game.TestBridge();

        Assert.Null(Scene.Find(Content + "Next"));
    }

    /// <summary>Leaves the game for a while, and closes whatever page it has opened meanwhile.</summary>
    private static void StayAway(GameDriver game, double seconds)
    {
        // Lets the page that the last tap opened come up before the game goes to the background.
        game.Run(0.2);
        game.GoToBackground(seconds);
        // Not every visit leaves a sheet open, so a missing close button is no error.
        if (Scene.Find("Sheet/Close") is { } close)
            game.Tap(close);
        game.Run(0.3);
    }

    /// <summary>The first level under another number, since the offers begin on the third, with the framework up.</summary>
    private static GameDriver Opened(int asLevel, string remote)
    {
        var game = InLevel(options: new() { Settings = $$$"""{"publisher": {"config": {{{remote}}} }}""" }, prepare: () =>
        {
            // The number is set during preparation, before the framework starts, and the level
            // that is played remains the first one.
            GameState.CurrentLevel = asLevel;
            PluginManagerFacade.Instance.StartPluginManager();
        });
        // The remote settings decide rewards and popups, so the game is handed out once the
        // framework is ready.
        game.RunUntil(() => PluginManagerFacade.Instance.IsPluginManagerReady, timeout: 15);
        return game;
    }

    /// <summary>A sound bridge, made dearer by a needless element on top.</summary>
    private static GameDriver FirstBridge(int asLevel, float spareLength = 0, string remote = "{}")
    {
        var game = Opened(asLevel, remote);
        game.DrawTutorialTruss();
        // Adds an upright element from (-6, 0) to the given height. A length of 0 would have two
        // equal ends and is skipped.
        if (spareLength > 0)
            game.DrawElement(new Vector2(-6, 0), new Vector2(-6, spareLength));
        return game;
    }

    private static GameDriver Failed(string remote = "{}")
    {
        var game = Opened(asLevel: 1, remote);
        // Nothing has been drawn, so the run fails. The check that follows stops a test early if
        // the game got elsewhere.
        game.TestBridge();
        Assert.NotNull(Scene.Find(Content + "Fail"));
        return game;
    }
}
