using System.Diagnostics;

namespace Keltrava.Driver;

/// <summary>The system's own commands, for what the base library cannot do to a file: a pipe, a device, an owner, a mount.</summary>
public static class Shell
{
    /// <summary>Runs a command to its end; false when it fails, as a command that this user may not run does.</summary>
    public static bool Succeeds(string name, params string[] arguments) => Run(name, arguments, out _) is null;

    /// <summary>Runs a command that must succeed.</summary>
    /// <exception cref="InvalidOperationException">It failed; the message holds what it said.</exception>
    public static void Require(string name, params string[] arguments)
    {
        if (Run(name, arguments, out _) is { } errors)
            throw new InvalidOperationException($"{name} {string.Join(' ', arguments)} failed: {errors}");
    }

    /// <summary>What a command that must succeed wrote to its output, without the last line's end.</summary>
    /// <inheritdoc cref="Require"/>
    public static string Output(string name, params string[] arguments) =>
        Run(name, arguments, out var output) is { } errors
            ? throw new InvalidOperationException($"{name} {string.Join(' ', arguments)} failed: {errors}")
            : output.TrimEnd('\n');

    /// <summary>Waits for a process to end, within the tests' patience; one that does not is killed and fails the test.</summary>
    /// <param name="what">The process, as the failure names it.</param>
    /// <exception cref="TimeoutException">It did not end.</exception>
    public static void AwaitExit(Process process, string what)
    {
        if (process.WaitForExit(RunDriver.RealPatience))
            return;
        process.Kill(entireProcessTree: true);
        throw new TimeoutException($"{what} did not end within {RunDriver.RealPatience.TotalSeconds} s.");
    }

    /// <summary>The next line that a process writes, within the tests' patience; null when it ended without one.</summary>
    /// <inheritdoc cref="AwaitExit"/>
    /// <exception cref="TimeoutException">It wrote no line; it is killed.</exception>
    public static string? AwaitLine(Process process, string what)
    {
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(RunDriver.RealPatience))
            return line.Result;
        process.Kill(entireProcessTree: true);
        throw new TimeoutException($"{what} wrote nothing within {RunDriver.RealPatience.TotalSeconds} s.");
    }

    /// <summary>Null when the command succeeded, else what it wrote to its error stream. Both streams are read, so none fills.</summary>
    private static string? Run(string name, string[] arguments, out string written)
    {
        using var process = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var command = $"{name} {string.Join(' ', arguments)}";
        AwaitExit(process, command);
        if (!Task.WaitAll([output, errors], RunDriver.RealPatience))
            throw new TimeoutException($"What {command} wrote did not end within {RunDriver.RealPatience.TotalSeconds} s.");
        written = output.Result;
        return process.ExitCode == 0 ? null : errors.Result.Trim();
    }
}
