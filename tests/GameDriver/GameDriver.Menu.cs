using Keltrava.Game;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.StandIns.Partner;

namespace Keltrava.Driver;

public sealed partial class GameDriver
{
    /// <summary>The title screen of a player who has been here before: no daily bonus, and a mode leads to the world choice.</summary>
    /// <param name="options">How the run differs from the default.</param>
    /// <param name="prepare">Runs before the menu loads.</param>
    public static GameDriver InMenu(DriverOptions? options = null, Action? prepare = null)
    {
        var game = new GameDriver(options, () =>
        {
            Preferences.SetInt("ChooseWorldSkipped", 1);
            Preferences.SetString("is_first_run", "FALSE");
            prepare?.Invoke();
            Scene.Load(GameModule.FirstScene);
        });
        game.AwaitView("ModeView");
        return game;
    }

    /// <summary>Takes the coins with which the title screen greets a new player.</summary>
    public void CollectDailyBonus()
    {
        RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 15);
        Run(0.5);
        Tap("collectReward");
        Run(0.5);
        Tap("Pop/Content/Ok");
        AwaitView("ModeView");
    }

    /// <summary>Sits through the partner's video that is playing, and until its reward has come.</summary>
    public void WatchVideo()
    {
        RunUntil(() => Scene.Find("RewardVideo") is not null, timeout: 1);
        Run(PlaceholderVideo.Seconds + 0.7);
    }

    /// <summary>Sits through the partner's video that is playing until it closes, watched to its end, and not a frame longer.</summary>
    public void WatchVideoToItsEnd()
    {
        RunUntil(() => Scene.Find("RewardVideo") is not null, timeout: 1);
        RunUntil(() => Scene.Find("RewardVideo") is null, timeout: PlaceholderVideo.Seconds + 1);
    }
}
