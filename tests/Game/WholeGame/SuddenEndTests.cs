/*
 * Checks that rewards survive the killing of the process that gave them. TakeUntilKilled starts a
 * separate program on a fresh data folder, reads the coin count it prints and kills it after a set
 * delay; the test then opens the same folder in its own process and compares. Five lanes with
 * different delays run in parallel, each with a folder that it deletes even on failure.
 */
using System.Diagnostics;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Tests.WholeGame;

/// <summary>The game in a process of its own, killed just after it has shown the player a reward.</summary>
public sealed class SuddenEndTests
{
    [Theory]
    [InlineData("coins", IAPManager.IAP_buy25Coins)]
    [InlineData("mode", IAPManager.IAP_easyMode)]
    [InlineData("claim", null)]
    public void A_reward_on_the_screen_outlives_a_kill_within_a_tenth_of_a_second(string reward, string? offer)
    {
        // Lanes 0 to 4 kill after 0, 25, 50, 75 and 100 milliseconds, to catch a save at different
        // stages.
        Parallel.For(0, 5, lane =>
        {
            var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
            try
            {
                var shownCoins = TakeUntilKilled(folder, reward, TimeSpan.FromMilliseconds(lane * 25));

                // The open action loads no scene, so the checks read what was stored.
                using var game = new GameDriver(new DriverOptions { DataFolder = folder }, open: () => { });
                Assert.Equal(shownCoins, CoinsManager.Instance.NumberOfCoins);
                Assert.True(offer is null || IAPManager.Instance.IsPurchased(offer));
                // Easy mode must be open in the "mode" case and stay closed in the other two.
                Assert.Equal(reward == "mode", GameModeHelper.IsModeAvailable(GameMode.EasyMode));
                Assert.Empty(game.Errors);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
    }

    [Fact]
    public void A_doubled_bonus_whose_video_has_closed_is_paid_once_after_a_kill_before_its_report()
    {
        Parallel.For(0, 5, lane =>
        {
            var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
            try
            {
                // This count is from before the payment, so the next start must add exactly 2 and
                // the restart after it nothing more.
                var coinsAtTheClose = TakeUntilKilled(folder, "double", TimeSpan.FromMilliseconds(lane * 25));

                using var game = new GameDriver(new DriverOptions { DataFolder = folder });
                game.AwaitView("ModeView");
                Assert.Equal(coinsAtTheClose + 2, CoinsManager.Instance.NumberOfCoins);
                // Two seconds without the bonus screen show that the bonus is not offered a second
                // time.
                Assert.False(game.TryRunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 2));
                game.Restart();
                game.AwaitView("ModeView");
                Assert.Equal(coinsAtTheClose + 2, CoinsManager.Instance.NumberOfCoins);
                Assert.Empty(game.Errors);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
    }

    /// <returns>The coins that the game showed.</returns>
    private static int TakeUntilKilled(string folder, string reward, TimeSpan lifetime)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Keltrava.RewardTaker.dll");
        using var taker = Process.Start(new ProcessStartInfo("dotnet", [program, folder, reward])
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        })!;
        // Blocks until the count is printed, so the delay below starts from the showing. A null
        // line means the program ended first, and fails the test.
        var shown = Shell.AwaitLine(taker, $"The reward taker ({reward})");
        var coins = int.Parse(shown ?? throw new InvalidOperationException($"The reward taker ended without showing a reward ({reward})."));

        // The kill comes at a moment of real time after the reward was shown, which is what the test is about.
        Thread.Sleep(lifetime);
        taker.Kill();
        // The folder is opened again by the caller, so the killed process has to be gone first.
        Shell.AwaitExit(taker, "The reward taker, killed,");
        return coins;
    }
}
