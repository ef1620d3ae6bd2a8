using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;
using static Keltrava.Driver.GameDriver;

namespace Keltrava.Game.Tests.Menu;

/// <summary>The partner without a video to show, or with one that breaks off, and a device without a connection.</summary>
public sealed class UnavailableVideoTests
{
    private const string Notice = "VideoIsNotAvailablePopup";

    private static int Coins => CoinsManager.Instance.NumberOfCoins;

    private static DriverOptions Partner(string answer) => new DriverOptions().With("partner", "video", answer);

    [Theory]
    [InlineData("NoFill")]
    [InlineData("Error")]
    public void On_the_title_screen_a_failed_video_is_owned_up_to_and_pays_nothing(string answer)
    {
        using var game = InMenu(Partner(answer));

        foreach (var button in (string[])["RightContainer/GetFreeHint", "RightContainer/GetHints", "GameModes/HardMode"])
            Fails(game, button, answer, back: "ModeView");

        Assert.Equal(1, Coins);
        Assert.False(GameModeHelper.IsModeAvailable(GameMode.HardMode));
    }

    [Theory]
    [InlineData("NoFill")]
    [InlineData("Error")]
    public void In_a_level_the_end_screen_and_the_hints_own_up_to_a_failed_video(string answer)
    {
        using var game = InLevel(4, options: Partner(answer));
        game.Tap(Gameplay + "/Hint", leadsTo: "HintsPopup");
        Fails(game, "HintsPopup/Content/UseHint", answer, back: "HintsPopup");
        Fails(game, "HintsPopup/Content/BuyHints", answer, back: "HintsPopup");
        game.Tap("HintsPopup/Content/Back", leadsTo: Gameplay);

        game.TestBridge();
        Fails(game, "EndScreenView/Content/Get1Free", answer, back: "EndScreenView");
        Fails(game, "EndScreenView/Content/Buy25", answer, back: "EndScreenView");

        Assert.Equal(0, Coins);
    }

    [Theory]
    [InlineData("partner", "video", "NoFill")]
    [InlineData("partner", "video", "Error")]
    [InlineData("device", "reachability", "None")]
    public void A_doubling_video_that_fails_leaves_the_bonus_open_for_a_single_claim(string section, string key, string value)
    {
        using var game = new GameDriver(RemoteOptions.With("").With(section, key, value));
        game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 15);
        game.Run(0.5);
        Assert.False(LostConnectionShown());

        game.Tap("doubleReward");
        game.RunUntil(LostConnectionShown, timeout: 3);
        game.Tap("VideoPopup/Content/Ok");
        Assert.False(LostConnectionShown());
        game.Tap("collectReward");
        game.Run(0.5);
        game.Tap("Pop/Content/Ok");

        Assert.Equal(2, Coins);
        static bool LostConnectionShown() => RunDriver.TryScreenPositionOf(Scene.Find("dailyBonus/VideoPopup/Content/Ok")!) is not null;
    }

    [Fact]
    public void A_connection_lost_during_play_takes_the_videos_with_it()
    {
        using var game = InMenu();
        Device.Current.Reachability = Reachability.None;

        Fails(game, "RightContainer/GetFreeHint", "NoFill", back: "ModeView");
    }

    /// <summary>Taps a button that asks for a video, sees the notice, and closes it.</summary>
    private static void Fails(GameDriver game, string button, string answer, string back)
    {
        var sawVideo = false;
        game.Tap(button);
        game.RunUntil(() =>
        {
            sawVideo |= Scene.Find("RewardVideo") is not null;
            return game.TopView == Notice;
        }, timeout: 5, what: $"the notice after {button}");
        Assert.Equal(answer == "Error", sawVideo);
        game.Tap(Notice + "/Content/Ok", leadsTo: back);
    }
}
