/*
 * Draws the scene through its cameras. Each pass gathers the enabled renderers, blob shadows,
 * first light and first water into fields that all its cameras share, then sends each camera
 * through Draw. There the reflection and shadow map come first, and the view then takes one of
 * three ways: a kept picture of still scenery, the bloom pass, or painting straight into the
 * target. DrawScreen serves the window and the cameras' own target textures; Capture serves a
 * picture that is read back.
 */
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Draws the current run's cameras.</summary>
internal sealed class FrameRenderer
{
    private readonly GpuAssets assets = new();
    private readonly ViewPainter painter;
    private readonly List<Renderer> renderers = [];
    private readonly List<Component> components = [];
    private readonly List<BlobShadow> blobs = [];
    private readonly Reflection reflection;
    private readonly StillScenery mainScenery;
    private readonly bool multisampled;
    private ShadowMap? shadowMap;
    private BloomPass? bloomPass;
    private ReflectingWater? water;
    private Light? sun;

    /// <param name="multisampled">Whether the window smooths edges, which a picture of our own would not.</param>
    public FrameRenderer(bool multisampled = false)
    {
        this.multisampled = multisampled;
        // The library remembers an earlier window's blend mode, and would not set ours again for this one.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        painter = new ViewPainter(assets);
        reflection = new Reflection(painter);
        mainScenery = new StillScenery(painter);
    }

    public int GpuObjects => assets.Count;

    /// <summary>The bottom left of the framebuffer being drawn into.</summary>
    public static unsafe Texture ReadPixels(int width, int height)
    {
        var native = Rlgl.ReadScreenPixels(width, height);
        // The pixels, four bytes each, are copied out before the native block is freed; the
        // texture's function hands out this one array.
        var pixels = new Span<byte>(native, width * height * 4).ToArray();
        Raylib.MemFree(native);
        return new Texture(width, height, () => pixels);
    }

    /// <param name="screen">Where the logical screen lies in the window.</param>
    public void DrawScreen(Rect screen)
    {
        Gather();
        // Clearing obeys the scissor, so it is off here: the whole window turns black, including
        // any bars around the logical screen.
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
        // The last camera may leave a texture's framebuffer bound and the scissor on its area,
        // which would catch or cut whatever is drawn next.
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        assets.EndFrame();
    }

    /// <summary>
    /// Lays the cameras over one another in list order. Their own Target is not consulted, and the
    /// assets' frame is not ended.
    /// </summary>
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
        // The corners are rounded, not the size, so cameras that share an edge leave no gap: at a
        // scale of 1.25 an edge at 101 becomes 126 for both.
        return Rect.Between(Vector2.Round(screen.Min + camera.PixelRect.Min * scale), Vector2.Round(screen.Min + camera.PixelRect.Max * scale));
    }

    private void Gather()
    {
        renderers.Clear();
        blobs.Clear();
        (sun, water) = (null, null);
        Scene.Collect(components);
        foreach (var component in components)
        {
            // Skipped before the light and water are chosen, so a disabled one gives way to the
            // next enabled one.
            if (!component.Enabled)
                continue;
            if (component is Renderer renderer)
                renderers.Add(renderer);
            else if (component is BlobShadow blob)
                blobs.Add(blob);
            sun ??= component as Light;
            water ??= component as ReflectingWater;
        }
        // Emptied after use, so the scratch list holds no component between frames.
        components.Clear();
    }

    private void Draw(Camera camera, uint framebuffer, Rect viewport)
    {
        if (viewport.Width < 1 || viewport.Height < 1)
            return;
        var bloom = camera.Object.Get<Bloom>() is { Enabled: true } on ? on : null;
        // With bloom the view is first drawn at the origin of a separate picture: a viewport at
        // 640, 0 gives an area at 0, 0 of the same size, and Apply moves it into place.
        var area = bloom is null ? viewport : new Rect(0, 0, viewport.Width, viewport.Height);
        var view = new View(camera, area, sun) { Blobs = blobs.Count > 0 ? blobs : null };
        // Reflection and shadows are drawn before the target is set below, so it does not matter
        // which framebuffer they leave bound. The reflection gets the view before its shadows are
        // added.
        if (water is not null && camera.Layers.Contains(water.Object.Layer))
            view = view with { Water = (water.Object, reflection.Draw(view, water, renderers)) };
        if (sun is { CastsShadows: true } && !camera.Orthographic)
        {
            // One map, made when first needed, serves all cameras and is drawn again for each.
            view = view with { Shadows = shadowMap ??= new ShadowMap() };
            shadowMap.Draw(view, sun, renderers, assets);
        }

        // A kept picture covers all of the view, so only a camera that clears its own area can have one; the interface's
        // camera looks at no still scenery. A view drawn straight into a multisampled window would be smoother.
        if (camera is { Orthographic: false, Background: not null } && (bloom is not null || !multisampled)
            && mainScenery.Prepare(view, renderers))
        {
            var (width, height) = ((int)viewport.Width, (int)viewport.Height);
            var picture = mainScenery.Paint(view with { Viewport = new Rect(0, 0, width, height) }, width, height);
            if (bloom is null)
                picture.CopyTo(framebuffer, viewport);
            else
                (bloomPass ??= new BloomPass(assets)).Apply(bloom, framebuffer, viewport, drawn: picture);
            return;
        }
        if (bloom is null)
        {
            GpuState.Target(framebuffer, viewport);
            painter.Paint(view, renderers);
            return;
        }
        bloomPass ??= new BloomPass(assets);
        bloomPass.Begin(viewport.Size);
        // The bloom picture is kept between frames, so without a background the last frame's
        // colour and depth would show through.
        if (camera.Background is null)
            GpuState.Clear(Color.Black);
        painter.Paint(view, renderers);
        bloomPass.Apply(bloom, framebuffer, viewport);
    }
}
