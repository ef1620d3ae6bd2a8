using System.Diagnostics;
using Keltrava.Driver;

namespace Keltrava.Tools.Bench;

/// <summary>The real program, from the start of its process until its title screen takes presses. This needs a display.</summary>
internal static class StartBenchmark
{
    private const int Starts = 5;

    public static IEnumerable<Figure> Measure()
    {
        yield return new Figure("start.menu", Enumerable.Range(0, Starts).Select(_ => SecondsToMenu()).Order().ElementAt(Starts / 2), "s");
    }

    private static double SecondsToMenu()
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        try
        {
            var clock = Stopwatch.StartNew();
            using var game = new GameProcess(Environment.GetEnvironmentVariable("DISPLAY"), "--data-dir", folder.FullName, "--verbose");
            return game.AwaitView("ModeView") ? clock.Elapsed.TotalSeconds : throw new TimeoutException("The title screen did not come.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
