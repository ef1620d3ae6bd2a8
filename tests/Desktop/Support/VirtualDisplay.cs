using System.Diagnostics;

[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Keltrava.Desktop.Tests.Support;

/// <summary>The X server that all window tests share, one at a time, with a real mouse and keyboard to drive.</summary>
public static class VirtualDisplay
{
    private static readonly Lazy<string> Server = new(Start);

    public static string Name => Server.Value;

    /// <summary>Starts xdotool with a line of commands, such as "mousemove 10 20 click 1".</summary>
    public static Process Xdotool(string commands) =>
        Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } })!;

    /// <summary>Runs xdotool to its end, by when the X server has taken all that it sent.</summary>
    public static void XdotoolToItsEnd(string commands)
    {
        using var xdotool = Xdotool(commands);
        Shell.AwaitExit(xdotool, $"xdotool {commands}");
        Assert.Equal(0, xdotool.ExitCode);
    }

    private static string Start()
    {
        var server = new XServer();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Process.Start("sh", ["-c", $"kill {server.Id}"]);
        return server.Name;
    }
}
