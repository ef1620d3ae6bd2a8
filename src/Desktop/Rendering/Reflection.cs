using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>
/// The picture of the scene that water mirrors. It is upside down, which keeps the faces' winding.
/// The still scenery's part of it, colour and depth, is kept while the view and the still scenery stay as they were;
/// each frame copies it and draws only the rest over it.
/// </summary>
internal sealed partial class Reflection(ViewPainter painter)
{
    private const int ColorBuffer = 0x4000, DepthBuffer = 0x100;
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    private readonly List<Renderer> still = [];
    private readonly List<Renderer> moving = [];
    private GpuTexture? picture;
    private GpuTexture? stillPicture;
    private int stillKey;

    /// <summary>Gives the texture, or null when the view is from under the surface.</summary>
    public GpuTexture? Draw(in View view, ReflectingWater water, List<Renderer> renderers)
    {
        var level = water.Transform.Position.Y;
        if (view.Position.Y <= level)
            return null;
        if (picture?.Width != water.ReflectionSize)
        {
            picture?.Dispose();
            stillPicture?.Dispose();
            picture = new GpuTexture(water.ReflectionSize, water.ReflectionSize * Screen.Height / Screen.Width);
            stillPicture = new GpuTexture(picture.Width, picture.Height);
            stillKey = 0;
        }

        var mirror = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, 2 * level, 0);
        var rows = Matrix4x4.Transpose(mirror * view.ViewProjection);
        rows.Y = -rows.Y;

        // The surface takes the near plane's place, so that nothing under water is mirrored.
        rows.Z = new Vector4(0, 1, 0, -level) * 0.5f - rows.W;

        var mirrored = view with { ViewProjection = Matrix4x4.Transpose(rows), Shadows = null, Blobs = null, MirrorOf = water };
        var area = new Rect(0, 0, picture.Width, picture.Height);
        Split(renderers);
        if (KeyOf(mirrored) is var key && key != stillKey)
        {
            GpuState.Target(stillPicture!.Framebuffer, area);
            GpuState.Clear(view.Camera.Background ?? Color.Black);
            painter.Paint(mirrored, still, clear: false);
            stillKey = key;
        }
        Copy(stillPicture!, picture);
        GpuState.Target(picture.Framebuffer, area);
        painter.Paint(mirrored, moving, clear: false);
        return picture;
    }

    /// <summary>The library's own binding of this call lacks its parameters.</summary>
    [System.Runtime.InteropServices.LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    private static void Copy(GpuTexture from, GpuTexture to)
    {
        // Making a framebuffer unbinds all, so both are made before either is bound.
        var (source, target) = (from.Framebuffer, to.Framebuffer);
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        Rlgl.DisableScissorTest();
        Blit(0, 0, from.Width, from.Height, 0, 0, to.Width, to.Height, ColorBuffer | DepthBuffer);
    }

    private void Split(List<Renderer> renderers)
    {
        still.Clear();
        moving.Clear();
        foreach (var renderer in renderers)
            (renderer is MeshRenderer { IsStill: true, Material.Blend: Blend.Opaque } ? still : moving).Add(renderer);
    }

    /// <summary>Differs, but for a rare clash, whenever the kept picture would: it is never 0, which stands for none.</summary>
    private int KeyOf(in View mirrored)
    {
        var key = new HashCode();
        key.Add(mirrored.ViewProjection);
        key.Add(mirrored.Camera);
        key.Add(Atmosphere.Current);
        key.Add(Atmosphere.Current.Fog);
        key.Add(mirrored.Sun?.Transform.Forward);
        key.Add(mirrored.Sun?.Color);
        foreach (var renderer in still)
            key.Add(renderer);
        return key.ToHashCode() | 1;
    }
}
