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

    /// <summary>
    /// Two programs of a step make sockets in /tmp whatever TMPDIR says, and name them in logs that the script has them keep in its own
    /// folder: the test runner one for each test program, named by 32 hex digits, and each build node of MSBuild one named by the number
    /// of its process, which it removes as it shuts down and leaves if it is killed. A run that ends, by itself or by a signal, removes
    /// those that are still its own, and none of another run's beside them: not a socket of the runner's shape that it never named, nor
    /// one that another run's node made under a number that came round again, before or after this run's node had it. The run has a /tmp
    /// of its own, in the test's folder, in a mount namespace of its own. Its step starts two processes that stand for its nodes, and
    /// waits; the test then writes the logs and makes the sockets as those programs do, with the times that tell them apart, and ends
    /// the step by a signal to the script, or has it end by itself once it has killed its nodes. As ./run.sh, the step is the build, and
    /// the game that follows it, which plays here until it is killed, has no child of the script's left.
    /// </summary>
    [Theory]
    [InlineData("test.sh", "", 0)]
    [InlineData("test.sh", "TERM", 15)]
    [InlineData("test.sh", "INT", 2)]
    [InlineData("test.sh", "HUP", 1)]
    [InlineData("test.sh", "KILL", 9)]
    [InlineData("run.sh", "", 9)]
    [InlineData("run.sh", "TERM", 15)]
    [InlineData("run.sh", "KILL", 9)]
    public void A_run_removes_the_sockets_that_its_programs_made_in_tmp_and_none_of_another_runs(string shape, string signal, int number)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess && Shell.Succeeds("unshare", "--mount", "true"),
            "Only root can give a process a mount namespace of its own.");
        var folder = Directory.CreateTempSubdirectory("keltrava-script-").FullName;
        var tmp = Path.Combine(folder, "tmp");
        Directory.CreateDirectory(tmp);
        string Outside(string inside) => tmp + inside["/tmp".Length..];
        var ended = Enumerable.Range(0, 3).Select(_ =>
        {
            using var done = Process.Start("true")!;
            done.WaitForExit();
            return done.Id;
        }).ToArray();
        // The nodes end by an INT, as a shell starts them ignoring it.
        const string Step = """
            env --default-signal=INT sleep 1000 &
            first=$!
            env --default-signal=INT sleep 1000 &
            second=$!
            trap 'kill -s KILL $first $second; exit 0' USR1
            printf '%s\n' "$$ $first $second" "$TMPDIR" "$MSBUILDDEBUGPATH" "$DOTNET_CLI_TEST_TRACEFILE" >/tmp/ready.part
            mv /tmp/ready.part /tmp/ready && wait
            """;
        // As a player's terminal gives them, whatever the tests were started with.
        List<string> command = ["unshare", "--mount", "--propagation", "private", "--", "sh", "-c", "mount --bind \"$0\" /tmp && exec \"$@\"",
            tmp, "env", "--default-signal=INT,TERM,HUP", "TMPDIR=/tmp"];
        if (shape == "run.sh")
        {
            // A copy of the script in a folder of its own, with the step as its build, and as its game a program that waits until killed.
            Directory.CreateDirectory(Path.Combine(tmp, "game/tools"));
            Directory.CreateDirectory(Path.Combine(tmp, "game/bin"));
            Directory.CreateDirectory(Path.Combine(tmp, "game/artifacts/publish"));
            File.Copy(Path.Combine(Root(), "run.sh"), Path.Combine(tmp, "game/run.sh"));
            File.Copy(Path.Combine(Root(), "tools/prerequisites.sh"), Path.Combine(tmp, "game/tools/prerequisites.sh"));
            File.WriteAllText(Path.Combine(tmp, "game/bin/dotnet"), "#!/usr/bin/env bash\n" + Step);
            Shell.Require("chmod", "755", Path.Combine(tmp, "game/bin/dotnet"));
            File.CreateSymbolicLink(Path.Combine(tmp, "game/artifacts/publish/Keltrava"), Shell.Output("sh", "-c", "command -v sleep"));
            command.AddRange([$"PATH=/tmp/game/bin:{Environment.GetEnvironmentVariable("PATH")}", "bash", "/tmp/game/run.sh", "1000"]);
        }
        else
        {
            command.AddRange(["bash", "-c", """source "$0"/tools/prerequisites.sh && make_own_temp && in_own_temp bash -c "$1" """, Root(),
                Step]);
        }
        var ready = Outside("/tmp/ready");
        using var script = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true })!;
        var said = script.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        List<Socket> sockets = [];
        Teardown.After(() =>
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(ready) || script.HasExited, RunDriver.RealPatience), "The step did not start.");
            if (!File.Exists(ready) && said.Wait(RunDriver.RealPatience))
                Assert.Fail($"The script ended with {script.ExitCode} before its step ran: {said.Result}");
            var (step, first, second, temporary, nodeLogs, runnerLog) = Written(ready);

            var (runners, anothers) = ("/tmp/" + Guid.NewGuid().ToString("N"), "/tmp/" + Guid.NewGuid().ToString("N"));
            File.AppendAllText(Outside(runnerLog), $"Starting test process with command 'x' and arguments ' --dotnet-test-pipe {runners}'.\n");
            sockets.Add(Listening(Outside(runners)));
            sockets.Add(Listening(Outside(anothers)));
            List<string> others = [anothers];
            // Each node's number; whether its log goes on past the line that names its socket, as it does once the socket is made; when
            // the socket was made after the log's last line, if not just before it; and whether the socket is still the node's own.
            (int Node, bool GoesOn, TimeSpan? After, bool Own)[] nodes =
            [
                (first, true, null, true),
                // Stopped and then killed between its line and the next.
                (second, false, TimeSpan.FromSeconds(5), true),
                // Another run's node now has the number.
                (Environment.ProcessId, true, null, false),
                // Another run's node had it after this run's, and was killed.
                (ended[0], true, TimeSpan.FromSeconds(1), false),
                (ended[1], false, TimeSpan.FromMinutes(1), false),
                // Another run's node had it before this run's, which was killed before it made its own.
                (ended[2], false, TimeSpan.FromHours(-1), false),
            ];
            Directory.CreateDirectory(Outside(nodeLogs));
            foreach (var (node, goesOn, after, own) in nodes)
            {
                var (log, socket) = (Outside($"{nodeLogs}/MSBuild_CommTrace_PID_{node}.txt"), $"/tmp/MSBuild{node}");
                File.WriteAllText(log, $" (TID 1) 639343217554164771 +    0.9757ms: Creating pipe '{socket}' with buffer size 1048576.\n");
                sockets.Add(Listening(Outside(socket)));
                if (goesOn)
                    File.AppendAllText(log, "OutOfProc Endpoint Packet Pump (TID 5) 639343217554350129 +   18.5358ms: Waiting for connection\n");
                if (after is { } time)
                    File.SetLastWriteTimeUtc(Outside(socket), File.GetLastWriteTimeUtc(log) + time);
                if (!own)
                    others.Add(socket);
            }

            if (signal == "")
                Shell.Require("kill", "-s", "USR1", step.ToString(CultureInfo.InvariantCulture));
            else
                Shell.Require("kill", "-s", signal, script.Id.ToString(CultureInfo.InvariantCulture));
            if (shape == "run.sh" && signal == "")
            {
                Assert.True(SpinWait.SpinUntil(() => Plays(script), RunDriver.RealPatience), "The game did not start.");
                var children = File.ReadAllText($"/proc/{script.Id}/task/{script.Id}/children");
                Assert.True(children == "", $"The game has the script's processes {children}for children.");
                script.Kill();
            }
            Shell.AwaitExit(script, "The script");
            // After a KILL the keeper ends what is left; after a signal that the script caught, nothing is left by now.
            int[] started = [step, first, second];
            SpinWait.SpinUntil(() => !Directory.Exists(Outside(temporary)) && !started.Any(Runs), RunDriver.RealPatience);

            Assert.Equal(signal == "" && shape == "test.sh" ? 0 : 128 + number, script.ExitCode);
            // Besides the sockets of other runs' programs, only what the test made itself.
            List<string> kept = [.. others, "/tmp/ready"];
            if (shape == "run.sh")
                kept.Add("/tmp/game");
            Assert.Equal(kept.Order(), Directory.EnumerateFileSystemEntries(tmp).Select(entry => "/tmp" + entry[tmp.Length..]).Order());
        }, () =>
        {
            if (File.Exists(ready))
            {
                var (step, first, second, _, _, _) = Written(ready);
                foreach (var process in new[] { step, first, second }.Where(Runs))
                    Shell.Succeeds("kill", "-s", "KILL", process.ToString(CultureInfo.InvariantCulture));
            }
            if (!script.HasExited)
                script.Kill();
            sockets.ForEach(socket => socket.Dispose());
        }, () => Directory.Delete(folder, recursive: true));

        static (int Step, int First, int Second, string Temporary, string NodeLogs, string RunnerLog) Written(string ready)
        {
            var lines = File.ReadAllLines(ready);
            var numbers = lines[0].Split(' ').Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToArray();
            return (numbers[0], numbers[1], numbers[2], lines[1], lines[2], lines[3]);
        }

        static bool Plays(Process script)
        {
            try
            {
                return script.HasExited || File.ReadAllText($"/proc/{script.Id}/cmdline").StartsWith("/tmp/game/artifacts/publish/Keltrava\0",
                    StringComparison.Ordinal);
            }
            catch (IOException)
            {
                return true;
            }
        }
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
