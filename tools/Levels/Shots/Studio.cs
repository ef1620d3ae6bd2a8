using Keltrava.Desktop;
using Keltrava.Driver;

namespace Keltrava.Tools.Levels.Shots;

/// <summary>A window that draws only the frames of which a picture is taken.</summary>
internal sealed class Studio : IDisposable
{
    private readonly DirectoryInfo folder;
    private readonly GameWindow window;

    public Studio(DirectoryInfo folder, WindowOptions options)
    {
        this.folder = folder;
        folder.Create();
        window = new GameWindow(options with { Uncapped = true, SmoothEdges = true }).Open();
        window.Draws = false;
    }

    /// <summary>The options of a run that plays in this window.</summary>
    public DriverOptions Options => new() { Host = window };

    public void Shoot(string name)
    {
        var file = Path.Combine(folder.FullName, name + ".png");
        File.WriteAllBytes(file, window.Grab().EncodePng());
        Console.WriteLine(file);
    }

    public void Dispose() => window.Dispose();
}
