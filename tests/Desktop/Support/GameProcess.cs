/*
 * Runs the Keltrava.dll beside the tests under dotnet on the given display; both output streams
 * are redirected, so a caller must drain them lest a full pipe block the game.
 */
using System.Diagnostics;

namespace Keltrava.Desktop.Tests.Support;

/// <summary>The shipped program, started as a player starts it.</summary>
public static class GameProcess
{
    public static Process Start(string? display, params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Keltrava.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        })!;
}
