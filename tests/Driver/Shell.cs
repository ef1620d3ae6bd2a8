using System.Diagnostics;

namespace Keltrava.Driver;

/// <summary>The system's own commands, for what the base library cannot do to a file: a pipe, a device, an owner, a mount.</summary>
public static class Shell
{
    /// <summary>Runs a command to its end; false when it fails, as a command that this user may not run does.</summary>
    public static bool Succeeds(string name, params string[] arguments) => Run(name, arguments) is null;

    /// <summary>Runs a command that must succeed.</summary>
    /// <exception cref="InvalidOperationException">It failed; the message holds what it said.</exception>
    public static void Require(string name, params string[] arguments)
    {
        if (Run(name, arguments) is { } errors)
            throw new InvalidOperationException($"{name} {string.Join(' ', arguments)} failed: {errors}");
    }

    /// <summary>Null when the command succeeded, else what it wrote to its error stream. Both streams are read, so none fills.</summary>
    private static string? Run(string name, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunDriver.RealPatience) || !Task.WaitAll([output, errors], RunDriver.RealPatience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{name} {string.Join(' ', arguments)} did not end within {RunDriver.RealPatience.TotalSeconds} s.");
        }
        return process.ExitCode == 0 ? null : errors.Result.Trim();
    }
}
