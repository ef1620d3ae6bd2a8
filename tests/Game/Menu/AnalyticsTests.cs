using Keltrava.Game.Screens.Analytics;

namespace Keltrava.Game.Tests.Menu;

public sealed class AnalyticsTests : IDisposable
{
    private readonly List<string> events = [];
    private readonly GameDriver game;

    public AnalyticsTests() => game = GameDriver.InMenu(prepare: () => AnaliticsHelper.Instance.Reported += (name, parameters) =>
        events.Add(parameters is null ? name : $"{name}: {string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}"))}"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Launches_and_returns_are_counted_across_runs()
    {
        game.Restart();
        game.AwaitView("ModeView");
        game.GoToBackground(60);
        game.Run(1);

        Assert.Equal(
            ["Install", "GameStarted", "GameStarted: number of times=1", "GameStarted: number of times=2", "GameStarted: number of times=3"],
            events.Where(e => e != "MainMenuWasOpened"));
    }

    [Fact]
    public void A_completion_tells_the_history_before_it_and_a_worse_one_does_not_lower_the_best()
    {
        var analytics = AnaliticsHelper.Instance;
        analytics.ReportStartSimulationEvent(7, "HardMode");
        analytics.ReportLevelWasCompleted(7, "HardMode", stars: 2, points: 2);
        analytics.ReportLevelWasCompleted(7, "HardMode", stars: 1, points: 1);
        analytics.ReportLevelFail(7, "HardMode");

        Assert.Contains(
            "LevelCompleted_HardMode_7: level number=7, mode=HardMode, stars=2, previous best stars=0, points=2, "
            + "first time completed=True, complete attempt=1",
            events);
        Assert.Equal("LevelFail: level number=7, mode=HardMode, previous best stars=2, was completed before=True, complete attempt=1",
            events[^1]);
    }

    [Fact]
    public void Many_attempts_are_reported_in_buckets()
    {
        foreach (var (attempts, reported) in ((int, int)[])[(10, 10), (11, 15), (19, 15), (20, 25), (99, 95), (100, 100), (5000, 100)])
        {
            Preferences.SetInt("[A]LevelCompleteAttempt_3_EasyMode", attempts);
            AnaliticsHelper.Instance.ReportLevelFail(3, "EasyMode");
            Assert.EndsWith($"complete attempt={reported}", events[^1]);
        }
    }
}
