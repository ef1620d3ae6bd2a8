using System.Runtime.InteropServices;
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Lays a blurred copy of a finished view's brightest parts over it.</summary>
internal sealed partial class BloomPass(GpuAssets assets)
{
    private const int GlowWidth = 256, GlowHeight = 144;
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBuffer = 0x4000;

    private readonly ShaderProgram extract = new("Bloom", "EXTRACT");
    private readonly ShaderProgram blur = new("Bloom", "BLUR");
    private readonly ShaderProgram overlay = new("Bloom");
    private readonly GpuTexture glow = new(GlowWidth, GlowHeight);
    private readonly GpuTexture spare = new(GlowWidth, GlowHeight);
    private GpuTexture? copy;

    public void Apply(Bloom bloom, uint framebuffer, Rect viewport)
    {
        var source = Copy(framebuffer, viewport);
        GpuState.Opaque();
        Rlgl.DisableDepthTest();
        GpuState.Sides(both: true);

        var small = new Rect(0, 0, GlowWidth, GlowHeight);
        var texel = Vector2.One / small.Size;
        Draw(extract, source, glow.Framebuffer, small, new Vector4(texel / 4, bloom.Threshold, bloom.Intensity / (1 - bloom.Threshold)));
        Draw(blur, glow, spare.Framebuffer, small, new Vector4(texel.X, 0, 0, 0));
        Draw(blur, spare, glow.Framebuffer, small, new Vector4(0, texel.Y, 0, 0));
        GpuState.Blended(testDepth: false);
        Draw(overlay, glow, framebuffer, viewport, default);
    }

    /// <summary>The library's own binding of this call lacks its parameters.</summary>
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    private GpuTexture Copy(uint framebuffer, Rect viewport)
    {
        var (x, y, width, height) = ((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        if (copy is null || copy.Width != width || copy.Height != height)
        {
            copy?.Dispose();
            copy = new GpuTexture(width, height);
        }
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Framebuffer);
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.DisableScissorTest();
        Blit(x, y, x + width, y + height, 0, 0, width, height, ColorBuffer);
        return copy;
    }

    private void Draw(ShaderProgram program, GpuTexture source, uint framebuffer, Rect area, Vector4 settings)
    {
        GpuState.Target(framebuffer, area);
        program.Use().SetTexture("picture", 0, source.Id);
        program.Set("settings", settings);
        assets.Draw(Mesh.Quad, [new Instance(Matrix4x4.Identity, Color.White)]);
    }
}
