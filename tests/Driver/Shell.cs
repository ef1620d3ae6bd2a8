using System.Diagnostics;

namespace Keltrava.Driver;

/// <summary>The system's own commands, for what the base library cannot do to a file: a pipe, an owner, a mount.</summary>
public static class Shell
{
    /// <summary>Runs a command to its end; false when it fails.</summary>
    public static bool Succeeds(string name, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
