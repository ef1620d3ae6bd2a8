namespace Keltrava.Desktop;

public sealed record WindowOptions(int Width = Screen.Width, int Height = Screen.Height)
{
    internal const int SmallestWidth = 320;
    internal const int SmallestHeight = 180;
    private const int LargestSide = 8192;

    public bool Fullscreen { get; init; }

    /// <summary>Draws as fast as it can, for tools.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Whether edges are multisampled; by default they are unless the processor has to do the drawing.</summary>
    public bool? SmoothEdges { get; init; }

    /// <summary>From a text such as "1920x1080".</summary>
    public static WindowOptions OfSize(string size) =>
        size.Split('x', 'X') is [var w, var h]
        && int.TryParse(w, out var width) && width is >= SmallestWidth and <= LargestSide
        && int.TryParse(h, out var height) && height is >= SmallestHeight and <= LargestSide
            ? new WindowOptions(width, height)
            : throw new StartupException($"The size must look like 1280x720, from {SmallestWidth}x{SmallestHeight} to {LargestSide}x{LargestSide}.");
}
