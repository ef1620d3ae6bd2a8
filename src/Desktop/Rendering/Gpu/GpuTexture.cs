/*
 * Holds one texture and, once asked for, a framebuffer that draws into it. Upload turns an engine
 * texture into this form: it flips the rows, premultiplies the colour, halves the size as the
 * quality settings ask, and adds mipmaps. The constructor alone gives a single level, filled from
 * the pixels or left for drawing. CopyTo moves the picture into another framebuffer through its
 * own.
 */
using AttachPoint = Raylib_cs.FramebufferAttachType;
using AttachType = Raylib_cs.FramebufferAttachTextureType;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>A picture on the graphics card, bottom row first and with premultiplied alpha. It can be drawn into.</summary>
internal sealed unsafe partial class GpuTexture : IDisposable
{
    private const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;
    private const int ColorBuffer = 0x4000, DepthBuffer = 0x100;
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    /// <summary>
    /// Zero until Framebuffer is first read.
    /// </summary>
    private uint framebuffer;

    public GpuTexture(int width, int height, byte[]? pixels = null, PixelFormat format = Rgba)
    {
        (Width, Height) = (width, height);
        // Null pixels give a null pointer, which reserves the texture without filling it.
        fixed (byte* data = pixels)
            Id = Rlgl.LoadTexture(data, width, height, format, 1);
        Configure(Rlgl.TEXTURE_FILTER_LINEAR, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }

    public static GpuTexture Upload(Texture texture)
    {
        var pixels = Flipped(texture.Pixels, texture.Height);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // A red of 200 at alpha 128 becomes 100. This comes before the averaging below, so
            // that the hidden colour of clear texels does not bleed into their neighbours.
            for (var channel = 0; channel < 3 && pixels[i + 3] < 255; channel++)
                pixels[i + channel] = (byte)(pixels[i + channel] * pixels[i + 3] / 255);
        }

        var (width, height) = (texture.Width, texture.Height);
        // Stops once a side is 1, as half of that would be nothing: at a limit of 3, 256 by 2
        // becomes 128 by 1 and stays so.
        for (var i = 0; i < QualitySettings.TextureLimit && width > 1 && height > 1; i++)
            (pixels, width, height) = (Halved(pixels, width, height), width / 2, height / 2);

        var copy = new GpuTexture(width, height, pixels);
        int levels;
        // The levels must exist before the filter that reads them is set; a texture that lacks
        // them counts as incomplete.
        Rlgl.GenTextureMipmaps(copy.Id, copy.Width, copy.Height, Rgba, &levels);
        copy.Configure(Rlgl.TEXTURE_FILTER_MIP_LINEAR, texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP);
        return copy;
    }

    /// <summary>The framebuffer that draws into this picture, with a depth buffer of its own.</summary>
    public uint Framebuffer
    {
        get
        {
            if (framebuffer != 0)
                return framebuffer;
            framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(framebuffer, Id, AttachPoint.ColorChannel0, AttachType.Texture2D, 0);
            Rlgl.FramebufferAttach(framebuffer, Rlgl.LoadTextureDepth(Width, Height, true), AttachPoint.Depth, AttachType.Renderbuffer, 0);
            // Drawing changes only the largest level, so a picture from Upload must stop reading
            // its smaller ones.
            Configure(Rlgl.TEXTURE_FILTER_LINEAR, Rlgl.TEXTURE_WRAP_CLAMP);
            return framebuffer;
        }
    }

    /// <summary>
    /// Copies the picture into an area of a framebuffer, pixel for pixel when the sizes agree. Depth can be copied only into
    /// another picture's framebuffer: the window's depth may be of another kind.
    /// </summary>
    public void CopyTo(uint target, Rect area, bool withDepth = false)
    {
        // Making a framebuffer unbinds all, so both are made before either is bound.
        var source = Framebuffer;
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        // The scissor would cut the copy too. It stays off afterwards, and both framebuffers stay
        // bound.
        Rlgl.DisableScissorTest();
        var (left, bottom, right, top) = ((int)area.X, (int)area.Y, (int)(area.X + area.Width), (int)(area.Y + area.Height));
        Blit(0, 0, Width, Height, left, bottom, right, top, withDepth ? ColorBuffer | DepthBuffer : ColorBuffer);
    }

    public void Dispose()
    {
        // This also frees the attached depth buffer, whose id is not kept.
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(Id);
    }

    /// <summary>The library's own binding of this call lacks its parameters.</summary>
    [System.Runtime.InteropServices.LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    private static byte[] Flipped(byte[] pixels, int rows)
    {
        var flipped = new byte[pixels.Length];
        var stride = pixels.Length / rows;
        for (var row = 0; row < rows; row++)
            pixels.AsSpan(row * stride, stride).CopyTo(flipped.AsSpan((rows - 1 - row) * stride));
        return flipped;
    }

    /// <summary>
    /// Averages each block of two by two texels; an odd last row or column is dropped.
    /// </summary>
    private static byte[] Halved(byte[] pixels, int width, int height)
    {
        var (stride, halfStride) = (width * 4, width / 2 * 4);
        var halved = new byte[halfStride * (height / 2)];
        for (var i = 0; i < halved.Length; i++)
        {
            // The block's first byte in the same channel. At a width of 4, byte 13 is green in row
            // 1, column 1, and comes from 32 + 8 + 1 = 41, green in row 2, column 2.
            var corner = i / halfStride * 2 * stride + i % halfStride / 4 * 8 + i % 4;
            halved[i] = (byte)((pixels[corner] + pixels[corner + 4] + pixels[corner + stride] + pixels[corner + stride + 4]) / 4);
        }
        return halved;
    }

    private void Configure(int shrinkFilter, int wrap)
    {
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, shrinkFilter);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
    }
}
