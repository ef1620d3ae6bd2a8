using System.Runtime.InteropServices;

namespace Keltrava.Desktop.Tests.Support;

/// <summary>The real window inside the test's process, so that a test can send real X events and look at the run.</summary>
public sealed class LiveWindow : IDisposable
{
    public LiveWindow()
    {
        // .NET keeps its own copy of the environment, which the window library does not see.
        setenv("DISPLAY", VirtualDisplay.Name, overwrite: 1);
        Window = new GameWindow(new WindowOptions()).Open();
    }

    public GameWindow Window { get; }

    /// <summary>The xdotool command that puts the pointer on a logical screen position.</summary>
    public static string MoveTo(Vector2 position) => $"mousemove {(int)position.X} {(int)(Screen.Height - position.Y)}";

    /// <summary>Plays frames while xdotool carries out its commands, and a few more for the last events to arrive.</summary>
    public void Perform(RunDriver run, string commands)
    {
        using var xdotool = VirtualDisplay.Xdotool(commands);
        for (var settling = 5; settling > 0; settling -= xdotool.HasExited ? 1 : 0)
        {
            run.Step();
            Window.DeliverInput();
        }
        Assert.Equal(0, xdotool.ExitCode);
    }

    public void Dispose() => Window.Dispose();

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
