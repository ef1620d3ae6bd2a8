namespace Keltrava.Engine;

/// <summary>The logical screen. Its origin is bottom left, and the window scales it to fit.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float Dpi = 96;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A change of the window that the game asks for; the window clears it once it is made.</summary>
    public static ScreenMode? RequestedMode
    {
        get => Application.State<Request>().Mode;
        set => Application.State<Request>().Mode = value;
    }

    /// <summary>Renders the cameras into a picture; a run without a window gets a plain one.</summary>
    public static Texture Capture(int width, int height, params Camera[] cameras) =>
        Application.Current.Options.Host?.Capture(cameras, width, height)
        ?? Texture.Solid(cameras.FirstOrDefault()?.Background ?? Color.Black, width, height);

    /// <summary>A picture of everything that is on the screen.</summary>
    public static Texture Capture() => Capture(Width, Height, [.. Camera.All.Where(camera => camera.Target is null)]);

    private sealed class Request
    {
        public ScreenMode? Mode;
    }
}
