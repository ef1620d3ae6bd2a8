using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Tests.Menu;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests;

/// <summary>
/// A video pays the view that was on top as it closed, although the facade reports it only half a second later: a tap in that
/// half second neither takes the reward away nor hands it to the view that the tap brings up.
/// </summary>
public sealed class VideoRewardTests
{
    private const string End = "EndScreenView/Content/";

    /// <summary>The video that a fourth level shows when it has been crossed, before its end screen has come.</summary>
    private const string TheFinish = "the finish";

    private static int Coins => CoinsManager.Instance.NumberOfCoins;

    [Theory]
    [InlineData(End + "Get1Free", true, End + "Restart", Gameplay, 1)]
    [InlineData(End + "Get1Free", true, End + "ShowSolution", "HintsPopup", 1)]
    [InlineData(End + "Get1Free", true, End + "Next", "UnlockLevelView", 1)]
    [InlineData(End + "Get1Free", true, End + "MainMenu", "ModeView", 1)]
    [InlineData(End + "Get1Free", false, End + "Next", "UnlockLevelView", 0)]
    [InlineData(End + "Buy25", true, End + "Restart", Gameplay, 25)]
    [InlineData(End + "Buy25", false, End + "Restart", Gameplay, 0)]
    [InlineData(TheFinish, true, End + "Restart", Gameplay, 1)]
    [InlineData(TheFinish, false, End + "Restart", Gameplay, 0)]
    [InlineData("RightContainer/GetFreeHint", true, "TopLeftContainer/Settings", "SettingsView", 1)]
    [InlineData("RightContainer/GetFreeHint", true, "GameModes/NormalMode", "ChooseWorldView", 1)]
    [InlineData("RightContainer/GetFreeHint", false, "GameModes/NormalMode", "ChooseWorldView", 0)]
    [InlineData("RightContainer/GetHints", true, "TopLeftContainer/Settings", "SettingsView", 25)]
    public void A_tap_just_after_a_video_closed_goes_where_it_leads_and_the_reward_to_the_view_that_offered_it(
        string video, bool watched, string tap, string leadsTo, int gain)
    {
        var inMenu = video.StartsWith("RightContainer/", StringComparison.Ordinal);
        using var game = inMenu ? InMenu() : FourthLevel();
        var coins = Coins;
        if (video == TheFinish)
        {
            game.DrawTutorialTruss();
            game.Tap("LeftPanel/Start");
        }
        else
        {
            if (!inMenu)
                game.TestBridge();
            game.Tap(video);
        }

        game.RunUntil(() => Scene.Find("RewardVideo") is not null, timeout: 40);
        if (watched)
        {
            game.WatchVideoToItsEnd();
        }
        else
        {
            game.Run(1);
            game.Tap("RewardVideo/Close");
        }
        game.Run(0.1);
        game.AwaitView(inMenu ? "ModeView" : "EndScreenView");
        game.Tap(tap, leadsTo);
        game.Run(1);

        Assert.Equal((gain, leadsTo), (Coins - coins, game.TopView));
        Assert.Equal(video == TheFinish, ProgressController.IsLevelAvailable(5, GameMode.NormalMode));
    }

    [Fact]
    public void The_title_screens_coin_is_paid_after_a_tap_has_taken_the_screen_away_into_a_level()
    {
        // A new player's first mode leads straight into the first level.
        using var game = InMenu(prepare: () => Preferences.SetInt("ChooseWorldSkipped", 0));
        var coins = Coins;
        game.Tap("RightContainer/GetFreeHint");
        game.WatchVideoToItsEnd();
        game.Run(0.1);

        // The screen is gone well before the video is reported, half a second after it closed.
        game.Tap("GameModes/NormalMode");
        game.RunUntil(() => Scene.Find("ModeView") is null, timeout: 0.3);
        Assert.Equal(coins, Coins);
        game.WaitForLevel();
        game.Run(1);

        Assert.Equal((1, LevelsConfiguration.LevelName(1)), (Coins - coins, Scene.Name));
    }

    /// <summary>
    /// A video asked for in the frame after the stack began to move pays the view that it comes to rest on, here the offer of
    /// the locked fifth level. The player opens that level before the video is reported, which takes the offer away with the
    /// scene: the offer's reward, which would open the level and load the one after it, is dropped.
    /// </summary>
    [Fact]
    public void A_reward_that_acts_on_its_view_is_dropped_when_a_tap_has_taken_the_view_away_first()
    {
        using var game = FourthLevel();
        game.TestBridge();
        // The button is still under the finger as the offer comes in.
        game.Tap(End + "Next");
        game.Step();
        game.Tap(End + "Get1Free");
        game.WatchVideoToItsEnd();
        game.AwaitView("UnlockLevelView");
        var offer = Scene.Find("UnlockLevelView")!;
        var goneWhenReported = false;
        PluginManagerFacade.Instance.VideoWatchedWithSuccessEvent += () => goneWhenReported = !offer.Exists();

        game.Tap("UnlockLevelView/Content/WatchVideo");
        game.Run(2);

        Assert.True(goneWhenReported);
        Assert.Equal((5, LevelsConfiguration.LevelName(5)), (GameState.CurrentLevel, Scene.Name));
        Assert.False(ProgressController.IsLevelAvailable(6, GameMode.NormalMode));
    }

    [Fact]
    public void A_video_that_closes_under_another_view_pays_nothing_even_while_the_last_one_is_on_its_way()
    {
        using var game = FourthLevel();
        game.TestBridge();

        game.Tap(End + "Get1Free");
        game.WatchVideoToItsEnd();
        game.Run(0.1);
        game.Tap(End + "Store", leadsTo: "StoreView");
        game.Run(0.5);
        Assert.Equal(1, Coins);

        PluginManagerFacade.Instance.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO);
        game.WatchVideoToItsEnd();
        game.Run(0.1);
        game.PressBack(leadsTo: "EndScreenView");
        game.Run(1);

        Assert.Equal(1, Coins);
    }

    /// <summary>A run of the first level as the fourth, whose crossing is followed by a video, with the framework up.</summary>
    private static GameDriver FourthLevel()
    {
        var options = RemoteOptions.With("_VALC_SHOULD_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED=TRUE _NUM_OF_COINS_AT_START=0");
        var game = InLevel(options: options, prepare: () =>
        {
            GameState.CurrentLevel = 4;
            PluginManagerFacade.Instance.StartPluginManager();
        });
        game.RunUntil(() => PluginManagerFacade.Instance.IsPluginManagerReady, timeout: 15);
        return game;
    }
}
