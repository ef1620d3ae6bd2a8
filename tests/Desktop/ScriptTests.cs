using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Keltrava.Desktop.Tests;

public class ScriptTests
{
    /// <summary>
    /// A script of the project that a signal ends ends what its step started, a child that the step left running too, and then dies
    /// by that signal itself. The step writes the numbers of its process and of the child once the child runs. The child, started in
    /// the background of a shell, ignores an INT, so that its group is killed after the script's deadline.
    /// </summary>
    [Theory]
    [InlineData("TERM", 15)]
    [InlineData("INT", 2)]
    [InlineData("HUP", 1)]
    public void A_script_ended_by_a_signal_ends_its_step_and_what_the_step_started(string signal, int number)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-script-").FullName;
        var ready = Path.Combine(folder, "ready");
        const string Step = "sleep 1000 & echo $$ $! >\"$0\".part && mv \"$0\".part \"$0\" && wait";
        // A shell cannot trap a signal that was ignored when it started, as one started in the background by another shell ignores an
        // INT: so the script starts with each of the three as a player's terminal gives it, whatever the tests were started with.
        using var script = Process.Start(new ProcessStartInfo("env",
            ["--default-signal=INT,TERM,HUP", "bash", "-c", $"source \"$0\"/tools/prerequisites.sh && ended_with_us bash -c '{Step}' \"$1\"", Root(), ready]))!;
        try
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(ready) || script.HasExited, RunDriver.RealPatience), "The step did not start.");
            if (!File.Exists(ready))
                Assert.Fail($"The script ended with {script.ExitCode} before its step ran.");
            var started = Started(ready);
            Shell.Require("kill", "-s", signal, script.Id.ToString(CultureInfo.InvariantCulture));
            Shell.AwaitExit(script, "The script");

            Assert.Equal(128 + number, script.ExitCode);
            Assert.All(started, process => Assert.False(Runs(process), $"Process {process}, which the script started, outlived it."));
        }
        finally
        {
            if (File.Exists(ready))
            {
                foreach (var process in Started(ready).Where(Runs))
                    Shell.Succeeds("kill", "-s", "KILL", process.ToString(CultureInfo.InvariantCulture));
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<int> Started(string ready) =>
        [.. File.ReadAllText(ready).Split(' ', StringSplitOptions.TrimEntries).Select(number => int.Parse(number, CultureInfo.InvariantCulture))];

    /// <summary>Whether a process runs: one that has ended and waits to be reaped does not.</summary>
    private static bool Runs(int process)
    {
        try
        {
            var status = File.ReadAllText($"/proc/{process}/stat");
            return status[(status.LastIndexOf(')') + 2)..][0] is not ('Z' or 'X');
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string Root([CallerFilePath] string thisFile = "") => Path.GetFullPath(Path.Combine(thisFile, "../../.."));
}
