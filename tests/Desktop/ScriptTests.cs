using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Keltrava.Desktop.Tests;

public class ScriptTests
{
    /// <summary>
    /// A script of the project that a signal ends gives its step an INT, so that a test host cancels its tests and lets their clean-ups
    /// run, and then ends what the step started and removes what it made in its temporary folder, and dies by that signal itself. The
    /// step makes a folder in the temporary folder that the script gives it, mounts a disk on it where it may, and starts a child in its
    /// group and a stray that leaves every group of the step's and works on that disk, so that the disk is busy; it writes the numbers of
    /// its process, the child and the stray, and its temporary folder, once the stray has left. The child, started in the background of a
    /// shell, ignores an INT where it is told to, so that its group is killed after the script's deadline, and otherwise ends by it, as a
    /// test host does. The stray can be told only by the temporary folder in its environment, the child only by its group. The step
    /// also logs, as the test runner does, a socket that it stands for the runner's, outside the temporary folder: that one goes with
    /// the run, and another beside it stays. A KILL, which the script cannot catch, leaves the same work to the keeper that outlives it.
    /// </summary>
    [Theory]
    [InlineData("TERM", 15, false)]
    [InlineData("INT", 2, true)]
    [InlineData("HUP", 1, false)]
    [InlineData("KILL", 9, false)]
    public void A_script_ended_by_a_signal_cancels_its_step_then_ends_and_removes_what_the_step_started_and_made(string signal, int number,
        bool childIgnoresInt)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-script-").FullName;
        var ready = Path.Combine(folder, "ready");
        using var runners = Listening(Path.Combine(folder, "runner"));
        using var another = Listening(Path.Combine(folder, "another"));
        const string Step = """
            trap 'echo INT >"$0".given' INT
            echo "Starting test process with command 'x' and arguments ' --dotnet-test-pipe $2'." >>"$DOTNET_CLI_TEST_TRACEFILE"
            mkdir "$TMPDIR"/made && { [ "$(id -u)" != 0 ] || mount -t tmpfs -o size=1m tmpfs "$TMPDIR"/made; } || exit
            (cd "$TMPDIR"/made && exec setsid sleep 1000) &
            stray=$!
            until [ "$(ps -o sid= -p $stray)" -eq $stray ] 2>/dev/null; do kill -0 $stray || exit; sleep 0.01; done
            if [ "$1" = ignores ]; then env -u TMPDIR sleep 1000 & else env -u TMPDIR --default-signal=INT sleep 1000 & fi
            echo $$ $! $stray "$TMPDIR" >"$0".part && mv "$0".part "$0" && wait
            """;
        // A shell cannot trap a signal that was ignored when it started, as one started in the background by another shell ignores an
        // INT: so the script starts with each of the three as a player's terminal gives it, whatever the tests were started with.
        const string Script = """
            source "$0"/tools/prerequisites.sh && make_own_temp && in_own_temp bash -c "$2" "$1" "$3" "$4"
            """;
        string[] command = ["--default-signal=INT,TERM,HUP", "bash", "-c", Script, Root(), ready, Step,
            childIgnoresInt ? "ignores" : "ends", runners.LocalEndPoint!.ToString()!];
        using var script = Process.Start(new ProcessStartInfo("env", command))!;
        string? temporary = null;
        Teardown.After(() =>
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(ready) || script.HasExited, RunDriver.RealPatience), "The step did not start.");
            if (!File.Exists(ready))
                Assert.Fail($"The script ended with {script.ExitCode} before its step ran.");
            (var started, temporary) = Started(ready);
            Shell.Require("kill", "-s", signal, script.Id.ToString(CultureInfo.InvariantCulture));
            Shell.AwaitExit(script, "The script");
            // After a KILL the keeper ends what is left; after a signal that the script caught, nothing is left by now.
            SpinWait.SpinUntil(() => !Directory.Exists(temporary) && !started.Any(Runs), RunDriver.RealPatience);

            Assert.Equal(128 + number, script.ExitCode);
            Assert.Equal("INT", File.ReadAllText(ready + ".given").Trim());
            Assert.All(started, process => Assert.False(Runs(process), $"Process {process}, which the script started, outlived it."));
            Assert.Empty(MountsWithin(temporary));
            Assert.False(Directory.Exists(temporary), $"The script left {temporary}.");
            Assert.False(File.Exists(runners.LocalEndPoint!.ToString()), "The script left the test runner's socket.");
            Assert.True(File.Exists(another.LocalEndPoint!.ToString()), "The script removed a socket that it never made.");
        }, () =>
        {
            if (!File.Exists(ready))
                return;
            foreach (var process in Started(ready).Processes.Where(Runs))
                Shell.Succeeds("kill", "-s", "KILL", process.ToString(CultureInfo.InvariantCulture));
            if (temporary is not null && Directory.Exists(temporary))
            {
                MountsWithin(temporary).ForEach(point => Shell.Succeeds("umount", "--lazy", point));
                Directory.Delete(temporary, recursive: true);
            }
        }, () => Directory.Delete(folder, recursive: true));
    }

    /// <summary>A socket bound at the path given, as the test runner makes one for a test program.</summary>
    private static Socket Listening(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        return socket;
    }

    /// <summary>The numbers of the processes that the step started, and its temporary folder.</summary>
    private static (List<int> Processes, string Temporary) Started(string ready)
    {
        var words = File.ReadAllText(ready).TrimEnd('\n').Split(' ', 4);
        return ([.. words[..3].Select(number => int.Parse(number, CultureInfo.InvariantCulture))], words[3]);
    }

    /// <remarks>The system writes a space, a tab, a line's end and a backslash in a name as a backslash and three octal digits.</remarks>
    private static List<string> MountsWithin(string folder) =>
        [.. File.ReadLines("/proc/self/mountinfo")
            .Select(line => Regex.Replace(line.Split(' ')[4], @"\\[0-7]{3}", escape => $"{(char)Convert.ToInt32(escape.Value[1..], 8)}"))
            .Where(point => point.StartsWith(folder + "/", StringComparison.Ordinal))];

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
