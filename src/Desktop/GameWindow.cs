using Keltrava.Desktop.Rendering;
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace Keltrava.Desktop;

/// <summary>The window, with the logical screen fitted into it. A process has one at a time, on one thread.</summary>
public sealed class GameWindow(WindowOptions options) : IHost, IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly WindowInput input = new();
    private FrameRenderer? renderer;
    private bool made;
    private bool smoothEdges;

    public bool IsClosing => Raylib.WindowShouldClose();

    /// <summary>A tool clears this to skip the frames that it does not look at.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>How many meshes and textures the graphics card holds for us.</summary>
    public int GpuObjects => Renderer.GpuObjects;

    private FrameRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Makes the window and shows it, ready to draw.</summary>
    public GameWindow Open() => Make().Show();

    /// <summary>
    /// Makes the window, hidden, with its OpenGL context. This is where a display that cannot give the game its window fails: the
    /// process then ends in one line (see <see cref="NativeLog"/>), so a start makes it before anything reaches the data folder.
    /// </summary>
    public GameWindow Make()
    {
        Display.Require();
        NativeLog.Listen();
        var expectsGraphicsCard = Display.MayHaveGraphicsCard && !NativeLog.SawSoftwareRenderer;
        smoothEdges = options.SmoothEdges ?? expectsGraphicsCard;
        Create(smoothEdges);
        made = true;
        if (options.SmoothEdges is null && expectsGraphicsCard && NativeLog.SawSoftwareRenderer)
        {
            // Only an open window tells who draws it, and multisampling is fixed when it opens.
            Raylib.ClearWindowState(ConfigFlags.Msaa4xHint);
            Raylib.CloseWindow();
            smoothEdges = false;
            Create(smoothEdges);
        }
        return this;
    }

    /// <summary>Readies the drawing in the window that <see cref="Make"/> made, and shows it.</summary>
    public GameWindow Show()
    {
        if (!made)
            throw new InvalidOperationException("The window is not made.");
        if (NativeLog.SawSoftwareRenderer)
            NativeHeap.KeepFreedMemory();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(WindowOptions.SmallestWidth, WindowOptions.SmallestHeight);
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Uncapped ? 0 : FramesPerSecond);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        renderer = new FrameRenderer(multisampled: smoothEdges);
        return this;
    }

    public void Present()
    {
        if (!Draws)
            return;
        if (Screen.RequestedMode is { } mode)
            Adopt(mode);
        Raylib.BeginDrawing();
        if (!Raylib.IsWindowMinimized())
            DrawScreen();
        input.EndDrawingAndPoll();
    }

    public Texture Capture(IReadOnlyList<Camera> cameras, int width, int height) => Renderer.Capture(cameras, width, height);

    /// <summary>Draws the present frame and returns it at the window's resolution.</summary>
    public Texture Grab()
    {
        DrawScreen();
        return FrameRenderer.ReadPixels(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Hands what the player did during the last frame to the current run.</summary>
    public void DeliverInput() => input.Deliver(Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    public void Dispose()
    {
        if (made)
            Raylib.CloseWindow();
        (made, renderer) = (false, null);
    }

    /// <summary>The largest area of the screen's shape in the middle of a window.</summary>
    private static Rect Fit(int width, int height)
    {
        var size = Vector2.Round(Screen.Size * MathF.Min((float)width / Screen.Width, (float)height / Screen.Height));
        return new Rect(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
    }

    private static void Adopt(ScreenMode mode)
    {
        Screen.RequestedMode = null;
        if (mode.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        if (!mode.FullScreen)
            Raylib.SetWindowSize(Math.Max(mode.Width, WindowOptions.SmallestWidth), Math.Max(mode.Height, WindowOptions.SmallestHeight));
        if (mode.RefreshRate > 0)
            Raylib.SetTargetFPS(mode.RefreshRate);
    }

    private void DrawScreen() => Renderer.DrawScreen(Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    private void Create(bool smoothEdges)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow
            | (options.Uncapped ? 0 : ConfigFlags.VSyncHint) | (smoothEdges ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(options.Width, options.Height, "Keltrava");
    }
}
