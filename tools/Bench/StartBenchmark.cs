using System.Diagnostics;
using Keltrava.Driver;

namespace Keltrava.Tools.Bench;

/// <summary>
/// The program as players get it, from the start of its process until its title screen takes presses: the published,
/// ahead-compiled build that ./run.sh and ./test.sh make, or the one that KELTRAVA_PROGRAM names. This needs a display.
/// </summary>
internal static class StartBenchmark
{
    private const int Starts = 5;

    /// <summary>
    /// A returning player's start, the median of several on one data folder, and a new player's, the first of them:
    /// a start compiles ahead what the one before it recorded in the folder.
    /// </summary>
    public static IEnumerable<Figure> Measure()
    {
        UsePublishedProgram();
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        try
        {
            var first = SecondsToMenu(folder);
            var later = Enumerable.Range(1, Starts - 1).Select(_ => SecondsToMenu(folder)).Order().ToList();
            yield return new Figure("start.menu", later[later.Count / 2], "s");
            yield return new Figure("start.menu.first", first, "s");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Has the programs that the driver starts be the published build, unless KELTRAVA_PROGRAM names another.</summary>
    public static void UsePublishedProgram()
    {
        if (Environment.GetEnvironmentVariable("KELTRAVA_PROGRAM") is { Length: > 0 })
            return;
        // The bench runs from artifacts/bin/<project>/<configuration>, and the published build is artifacts/publish.
        var published = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "publish", "Keltrava"))
            + (OperatingSystem.IsWindows() ? ".exe" : "");
        if (!File.Exists(published))
            throw new FileNotFoundException("Publish the program first, with dotnet publish src/Desktop -o artifacts/publish.", published);
        Environment.SetEnvironmentVariable("KELTRAVA_PROGRAM", published);
    }

    private static double SecondsToMenu(DirectoryInfo folder)
    {
        var clock = Stopwatch.StartNew();
        using var game = new GameProcess(Environment.GetEnvironmentVariable("DISPLAY"), "--data-dir", folder.FullName, "--verbose");
        return game.AwaitView("ModeView") ? clock.Elapsed.TotalSeconds : throw new TimeoutException("The title screen did not come.");
    }
}
