// Takes a reward in a new game in the folder given: "coins" buys 25 coins in the store, "mode" buys the easy mode there and
// "claim" collects the daily bonus. Once the frame that shows the reward has run, it prints the coins, and then plays on at the
// pace of the real clock until it is killed. "double" collects the bonus doubled, and prints the coins as soon as the video has
// closed: the half second before the video is reported, in which the kill comes, is still ahead.
using System.Diagnostics;
using Keltrava.Driver;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;

var options = new DriverOptions { DataFolder = args[0] };
var offer = args[1] switch { "coins" => "BuyHints", "mode" => "EasyMode", _ => null };
var game = offer is null ? new GameDriver(options) : GameDriver.InMenu(options);
if (offer is null)
{
    game.RunUntil(() => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true }, timeout: 15);
    game.Run(0.5);
}
else
{
    game.Tap("RightContainer/Store", leadsTo: "StoreView");
}

var coins = CoinsManager.Instance.NumberOfCoins;
if (args[1] == "double")
{
    game.Tap("doubleReward");
    game.WatchVideoToItsEnd();
}
else
{
    game.Tap(offer is null ? "collectReward" : $"StoreView/Content/{offer}");
    game.RunUntil(() => CoinsManager.Instance.NumberOfCoins != coins || GameModeHelper.IsModeAvailable(GameMode.EasyMode));
}
Console.WriteLine(CoinsManager.Instance.NumberOfCoins);

// A child whose test has gone, killed itself or failed, ends once no test could still be waiting for it.
var clock = Stopwatch.StartNew();
for (var frame = 1; clock.Elapsed < RunDriver.RealPatience; frame++)
{
    game.Step();
    Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, frame / game.FrameRate - clock.Elapsed.TotalSeconds)));
}
