using System.Collections.Concurrent;
using System.Diagnostics;

namespace Keltrava.Driver;

/// <summary>
/// The shipped program in a process of its own, started from an unrelated folder: the published build that
/// KELTRAVA_PROGRAM names, or else the one beside the caller.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = RunDriver.RealPatience;

    private readonly Process process;
    private readonly BlockingCollection<string> output = [];
    private readonly Task<string> errors;

    public GameProcess(string? display, params string[] arguments)
        : this([("DISPLAY", display)], arguments)
    {
    }

    /// <param name="environment">Variables to set, or with a null value to clear, for the program.</param>
    public GameProcess((string Name, string? Value)[] environment, params string[] arguments)
        : this([.. Command, .. arguments], environment)
    {
    }

    /// <param name="command">What starts the program, such as <see cref="Command"/> behind a command that changes the user.</param>
    private GameProcess(string[] command, (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(command[0], command[1..]);
        (start.RedirectStandardOutput, start.RedirectStandardError, start.WorkingDirectory) = (true, true, Path.GetTempPath());
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                output.CompleteAdding();
            else
                output.Add(line.Data);
        };
        process.BeginOutputReadLine();
    }

    /// <summary>The command that starts the program, without its arguments. The program and all that it needs are in one folder.</summary>
    public static string[] Command => Environment.GetEnvironmentVariable("KELTRAVA_PROGRAM") is { Length: > 0 } published
        ? [Path.GetFullPath(published)]
        : ["dotnet", Path.Combine(AppContext.BaseDirectory, "Keltrava.dll")];

    /// <summary>Starts a command of the caller's own that ends in the program and its arguments.</summary>
    public static GameProcess Run((string Name, string? Value)[] environment, params string[] command) => new(command, environment);

    /// <summary>With --verbose, the program prints each view's name once it is in. False when this one does not come.</summary>
    public bool AwaitView(string name)
    {
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            return output.GetConsumingEnumerable(patience.Token).Contains(name);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>
    /// On Linux, the name in /proc of the file in memory where the program records its start while it does, which it begins once it
    /// holds the data folder's lock and answers signals as closing the window does; null before and after.
    /// </summary>
    public string? StartRecord
    {
        get
        {
            try
            {
                return Directory.GetFiles($"/proc/{process.Id}/fd").FirstOrDefault(open => new FileInfo(open).LinkTarget == "/memfd:keltrava-start (deleted)");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    /// <summary>Waits until the program records its start, or ends before. Null where it ended, or took too long.</summary>
    public string? AwaitStartRecord()
    {
        string? record = null;
        SpinWait.SpinUntil(() => (record = StartRecord) is not null || process.HasExited, Patience);
        return record;
    }

    public (int ExitCode, string Output, string Errors) AwaitExit() => process.WaitForExit(Patience)
        ? (process.ExitCode, string.Join('\n', output.GetConsumingEnumerable()), errors.Result)
        : throw new TimeoutException($"The program is still running after {Patience.TotalSeconds} s.");

    /// <summary>Asks the program to end, as a system that shuts down does; one that has already ended is left as it is.</summary>
    public void Terminate() => Process.Start("sh", ["-c", $"kill {process.Id} 2>/dev/null"]).Dispose();

    public void Dispose()
    {
        process.Kill();
        var ended = process.WaitForExit(Patience);
        process.Dispose();
        if (!ended)
            throw new TimeoutException("The program outlived its kill.");
    }
}
