using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>
/// Draws a view into a picture of its own, then lays it into its target with a blurred copy of its brightest parts.
/// Drawing it there at once costs less than copying the finished view out of its target and back.
/// </summary>
internal sealed class BloomPass(GpuAssets assets)
{
    private const int GlowWidth = 256, GlowHeight = 144;

    private readonly ShaderProgram extract = new("Bloom", "EXTRACT");
    private readonly ShaderProgram blur = new("Bloom", "BLUR");
    private readonly ShaderProgram composite = new("Bloom");
    private readonly GpuTexture glow = new(GlowWidth, GlowHeight);
    private readonly GpuTexture spare = new(GlowWidth, GlowHeight);
    private GpuTexture? view;

    /// <summary>Sends drawing to the view's own picture, whose bottom left is the view's.</summary>
    public void Begin(Vector2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (view is null || view.Width != width || view.Height != height)
        {
            view?.Dispose();
            view = new GpuTexture(width, height);
        }
        GpuState.Target(view.Framebuffer, new Rect(0, 0, width, height));
    }

    /// <param name="drawn">The view, when it was drawn elsewhere than into its own picture.</param>
    public void Apply(Bloom bloom, uint framebuffer, Rect viewport, GpuTexture? drawn = null)
    {
        var source = drawn ?? view ?? throw new InvalidOperationException("A view is laid in before it is drawn.");
        GpuState.Opaque();
        Rlgl.DisableDepthTest();
        GpuState.Sides(both: true);

        var small = new Rect(0, 0, GlowWidth, GlowHeight);
        var texel = Vector2.One / small.Size;
        Draw(extract, source, glow.Framebuffer, small, new Vector4(texel / 4, bloom.Threshold, bloom.Intensity / (1 - bloom.Threshold)));
        Draw(blur, glow, spare.Framebuffer, small, new Vector4(texel.X, 0, 0, 0));
        Draw(blur, spare, glow.Framebuffer, small, new Vector4(0, texel.Y, 0, 0));
        composite.Use().SetTexture("view", 1, source.Id);
        Draw(composite, glow, framebuffer, viewport, default);
    }

    private void Draw(ShaderProgram program, GpuTexture source, uint framebuffer, Rect area, Vector4 settings)
    {
        GpuState.Target(framebuffer, area);
        program.Use().SetTexture("picture", 0, source.Id);
        program.Set("settings", settings);
        assets.Draw(Mesh.Quad, [new Instance(Matrix4x4.Identity, Color.White)]);
    }
}
