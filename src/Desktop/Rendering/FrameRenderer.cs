using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Draws the current run's cameras.</summary>
internal sealed class FrameRenderer
{
    private readonly GpuAssets assets = new();
    private readonly ViewPainter painter;
    private readonly List<Renderer> renderers = [];
    private ShadowMap? shadowMap;
    private Light? sun;

    public FrameRenderer() => painter = new ViewPainter(assets);

    public int GpuObjects => assets.Count;

    /// <summary>The bottom left of the framebuffer being drawn into.</summary>
    public static unsafe Texture ReadPixels(int width, int height)
    {
        var native = Rlgl.ReadScreenPixels(width, height);
        var pixels = new Span<byte>(native, width * height * 4).ToArray();
        Raylib.MemFree(native);
        return new Texture(width, height, () => pixels);
    }

    /// <param name="screen">Where the logical screen lies in the window.</param>
    public void DrawScreen(Rect screen)
    {
        Gather();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        GpuState.Clear(Color.Black);

        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is { } target)
                Draw(cameras[i], assets[target].Framebuffer, new Rect(0, 0, target.Width, target.Height));
            else
                Draw(cameras[i], 0, ViewportOf(cameras[i], screen));
        }
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        assets.EndFrame();
    }

    public Texture Capture(IReadOnlyList<Camera> cameras, int width, int height)
    {
        Gather();
        var area = new Rect(0, 0, width, height);
        using var target = new GpuTexture(width, height);
        GpuState.Target(target.Framebuffer, area);
        GpuState.Clear(Color.Black);
        foreach (var camera in cameras)
            Draw(camera, target.Framebuffer, ViewportOf(camera, area));
        return ReadPixels(width, height);
    }

    private static Rect ViewportOf(Camera camera, Rect screen)
    {
        var scale = screen.Size / Screen.Size;
        return Rect.Between(Vector2.Round(screen.Min + camera.PixelRect.Min * scale), Vector2.Round(screen.Min + camera.PixelRect.Max * scale));
    }

    private void Gather()
    {
        renderers.Clear();
        Scene.Collect(renderers);
        sun = Scene.Find<Light>() is { Enabled: true } light ? light : null;
    }

    private void Draw(Camera camera, uint framebuffer, Rect viewport)
    {
        if (viewport.Width < 1 || viewport.Height < 1)
            return;
        var view = new View(camera, viewport, sun);
        if (sun is { CastsShadows: true } && !camera.Orthographic)
        {
            view = view with { Shadows = shadowMap ??= new ShadowMap() };
            shadowMap.Draw(view, sun, renderers, assets);
        }
        GpuState.Target(framebuffer, viewport);
        painter.Paint(view, renderers);
    }
}
