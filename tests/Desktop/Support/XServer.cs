using System.Diagnostics;

namespace Keltrava.Desktop.Tests.Support;

/// <summary>A virtual X server at a display number that it chooses itself, started with arguments of the caller's, and ended with it.</summary>
/// <remarks>
/// The server listens only on a socket named in the system's abstract namespace, which goes with it however it ends: one that it made
/// in /tmp, whatever TMPDIR says, would stay if it were killed. A server that picks its own display number takes no lock file there.
/// </remarks>
public sealed class XServer : IDisposable
{
    private readonly Process server;

    /// <param name="arguments">Xvfb's arguments beside the screen, such as "-extension GLX" for a server without OpenGL.</param>
    public XServer(params string[] arguments)
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-nolisten", "unix", "-noreset", .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = server.StandardError.ReadToEndAsync();
        Name = ":" + (Shell.AwaitLine(server, "Xvfb") ?? throw new InvalidOperationException($"Xvfb named no display: {errors.Result}"));
    }

    /// <summary>The display's name, as DISPLAY gives it.</summary>
    public string Name { get; }

    public int Id => server.Id;

    public void Dispose()
    {
        if (!server.HasExited)
            server.Kill();
        Shell.AwaitExit(server, "Xvfb");
        server.Dispose();
    }
}
