using System.Diagnostics;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// Plays frames while xdotool carries out its commands, and a few more for the last events to arrive: xdotool ends only once the
    /// X server has taken all that it sent, so those events are on their way to the window by then.
    /// </summary>
    public void Perform(RunDriver run, string commands)
    {
        using var xdotool = VirtualDisplay.Xdotool(commands);
        var clock = Stopwatch.StartNew();
        for (var settling = 5; settling > 0; settling -= xdotool.HasExited ? 1 : 0)
        {
            if (clock.Elapsed > RunDriver.RealPatience)
            {
                xdotool.Kill();
                throw new TimeoutException($"xdotool {commands} did not end within {RunDriver.RealPatience.TotalSeconds} s.");
            }
            run.Step();
            Window.DeliverInput();
        }
        Assert.Equal(0, xdotool.ExitCode);
    }

    /// <summary>
    /// Puts the pointer on a logical screen position and plays until the game has seen it there, as a player's pointer rests on a
    /// button before it clicks: a move and a press that come in one frame cannot be told from a press and a move.
    /// </summary>
    public void Rest(RunDriver run, Vector2 position)
    {
        Perform(run, MoveTo(position));
        PlayUntil(run, () => Vector2.Distance(Input.PointerPosition, position) <= 1);
    }

    public void Click(RunDriver run, Vector2 position)
    {
        Rest(run, position);
        Perform(run, "click 1");
    }

    public void Drag(RunDriver run, Vector2 from, Vector2 to)
    {
        Rest(run, from);
        Perform(run, "mousedown 1");
        Perform(run, MoveTo(to));
        Perform(run, "mouseup 1");
    }

    /// <summary>Plays frames until what the window shows has come, such as a new size from the X server, within the patience.</summary>
    public void PlayUntil(RunDriver run, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        run.RunUntilCome(
            () =>
            {
                Window.DeliverInput();
                return condition();
            },
            what);

    public void Dispose() => Window.Dispose();

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
