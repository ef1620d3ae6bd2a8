using Keltrava.Game.Core;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Tests.Menu;

public sealed class DailyBonusTests
{
    private static bool IsShown => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true };

    [Theory]
    [InlineData("", false, 1)]
    [InlineData("_DB_HINT_NUM_DAY_1=5", true, 10)]
    [InlineData("_DB_HINT_NUM_DAY_1=many _DB_NEW_DAILY_BONUS_TIME=soon", false, 1)]
    [InlineData("_DB_HINT_NUM_DAY_1=-9", false, -1)]
    [InlineData("_DB_HINT_NUM_DAY_1=2000000000", true, int.MaxValue - 2)]
    public void The_bonus_is_paid_once_in_an_installation(string remote, bool doubled, int gain)
    {
        using var game = new GameDriver(RemoteOptions.With(remote));
        game.RunUntil(() => IsShown, timeout: 5);
        game.Run(1);
        game.Tap("GameModes/NormalMode");

        game.Tap(doubled ? "doubleReward" : "collectReward");
        if (doubled)
            game.WatchVideo();
        game.Run(0.5);
        game.Tap("Pop/Content/Ok");
        Assert.Equal(1 + gain, CoinsManager.Instance.NumberOfCoins);
        game.Tap("TopLeftContainer/Settings", leadsTo: "SettingsView");

        game.Restart(after: TimeSpan.FromDays(1));
        Assert.False(game.TryRunUntil(() => IsShown, timeout: 3));
        Assert.Equal(1 + gain, CoinsManager.Instance.NumberOfCoins);
    }

    [Fact]
    public void While_a_doubled_reward_is_on_its_way_no_other_claim_is_taken_even_on_a_stopped_clock()
    {
        using var game = new GameDriver(RemoteOptions.With(""));
        game.RunUntil(() => IsShown, timeout: 5);
        game.Run(1);

        // As the developer console's pause does. The facade reports a watched video half a second of game time after it ends.
        Time.Scale = 0;
        game.Tap("doubleReward");
        game.WatchVideo();
        game.Tap("doubleReward");
        Assert.Null(Scene.Find("RewardVideo"));
        game.Tap("collectReward");
        Time.Scale = 1;
        game.Run(1);
        game.Tap("Pop/Content/Ok");

        Assert.Equal(1 + 2, CoinsManager.Instance.NumberOfCoins);
    }

    [Fact]
    public void A_doubling_video_closed_early_leaves_both_claims_open()
    {
        using var game = new GameDriver(RemoteOptions.With(""));
        game.RunUntil(() => IsShown, timeout: 5);
        game.Run(1);

        game.Tap("doubleReward");
        game.Tap("RewardVideo/Close");
        game.Run(1);
        game.Tap("doubleReward");
        game.WatchVideo();
        game.Tap("Pop/Content/Ok");

        Assert.Equal(1 + 2, CoinsManager.Instance.NumberOfCoins);
    }

    [Theory]
    [InlineData("_DB_TOTAL_OFF=true")]
    [InlineData("_DB_ENABLE_DAILY_BONUS=false")]
    [InlineData("_DB_FIRST_DAY_ENABLED=false")]
    public void The_publisher_can_switch_it_off(string remote)
    {
        using var game = new GameDriver(RemoteOptions.With(remote));

        Assert.False(game.TryRunUntil(() => IsShown, timeout: 3));
    }

    [Fact]
    public void Due_between_scenes_it_waits_for_the_level_and_holds_up_building_until_it_is_closed()
    {
        using var game = new GameDriver(RemoteOptions.With("", delay: 2));
        game.AwaitView("ModeView");
        Scene.Register("Empty", () => { });
        Scene.Load("Empty");
        Assert.False(game.TryRunUntil(() => IsShown, timeout: 4));

        GameState.LoadLevel(4);
        game.RunUntil(() => IsShown, timeout: 5);
        game.Run(0.5);
        Assert.False(Refs.EngineController.IsUserInteractionEnabled);
        game.Tap("collectReward");
        game.Run(0.5);
        game.Tap("Pop/Content/Ok");

        Assert.True(Refs.EngineController.IsUserInteractionEnabled);
        Assert.Equal(2, CoinsManager.Instance.NumberOfCoins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_a_level_it_keeps_the_back_key_from_the_views_until_it_pays_and_then_leaves_building_to_the_top_one(bool overPause)
    {
        using var game = GameDriver.InLevel(options: RemoteOptions.With(""));
        var (shownOver, other) = overPause ? ("PauseView", GameDriver.Gameplay) : (GameDriver.Gameplay, "PauseView");
        if (overPause)
            game.PressBack(leadsTo: "PauseView");
        DailyBonusManager.Initialize();
        game.RunUntil(() => IsShown, timeout: 5);

        game.PressBack();
        game.Run(0.6);
        Assert.Equal(shownOver, game.TopView);
        game.Tap("collectReward");
        game.PressBack(leadsTo: other);
        game.Tap("Pop/Content/Ok");
        Assert.Equal(other == GameDriver.Gameplay, Refs.EngineController.IsUserInteractionEnabled);

        game.PressBack(leadsTo: shownOver);
        Assert.Equal(shownOver == GameDriver.Gameplay, Refs.EngineController.IsUserInteractionEnabled);
    }
}
