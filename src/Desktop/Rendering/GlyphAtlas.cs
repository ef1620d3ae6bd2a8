using Keltrava.Desktop.Rendering.Gpu;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Keltrava.Desktop.Rendering;

/// <summary>The characters in use, rasterised on demand for the sizes at which they are shown. When full it starts over.</summary>
internal sealed unsafe class GlyphAtlas
{
    private const int Side = 2048;
    private const int Margin = 2;
    private const PixelFormat Format = PixelFormat.UncompressedGrayAlpha;

    private readonly GpuTexture texture = new(Side, Side, format: Format);
    private readonly Dictionary<Key, Glyph> glyphs = [];
    private (int X, int Y, int Height) shelf;

    public uint Texture => texture.Id;

    /// <summary>
    /// The font height to rasterise for a text size in pixels. Small text gets about two texels to a pixel,
    /// which keeps it sharp at any position without snapping it to the grid.
    /// </summary>
    public static int TexelsFor(float pixels)
    {
        var wanted = Math.Clamp(pixels < 64 ? pixels * 2 : MathF.Max(128, pixels), 8, 256) * Font.Shipped.Height;
        return (int)MathF.Pow(2, MathF.Floor(MathF.Log2(wanted) * 6) / 6);
    }

    public bool TryGet(Key key, out Glyph glyph) => glyphs.TryGetValue(key, out glyph);

    public Glyph Add(Key key)
    {
        var (coverage, width, height, left, top) = Rasterise(key);
        if (shelf.X + width > Side)
            shelf = (0, shelf.Y + shelf.Height, 0);
        if (shelf.Y + height > Side)
        {
            glyphs.Clear();
            shelf = default;
        }

        // White with premultiplied alpha: both channels hold the coverage.
        fixed (ushort* texels = Array.ConvertAll(coverage, value => (ushort)(value * 257)))
            Rlgl.UpdateTexture(Texture, shelf.X, shelf.Y, width, height, Format, texels);

        // The outermost texel stays undrawn, so that filtering never reaches a neighbour.
        var uv = new Rect((shelf.X + 1f) / Side, (shelf.Y + height - 1f) / Side, (width - 2f) / Side, (2f - height) / Side);
        shelf = (shelf.X + width, shelf.Y, Math.Max(shelf.Height, height));
        return glyphs[key] = new Glyph(new Rect(left + 1, top - height + 1, width - 2, height - 2), uv);
    }

    private static (byte[] Coverage, int Width, int Height, int Left, int Top) Rasterise(Key key)
    {
        var font = Font.Shipped;
        int codepoint = font.Has(key.Character) ? key.Character : '?';
        Raylib_cs.GlyphInfo* info;
        fixed (byte* file = font.File)
            info = Raylib.LoadFontData(file, font.File.Length, key.Texels, &codepoint, 1, Raylib_cs.FontType.Default);

        var (image, border) = (info->Image, Margin + key.Outline);
        var (width, height) = (image.Width + 2 * border, image.Height + 2 * border);
        var coverage = new byte[width * height];
        for (var row = 0; row < image.Height; row++)
            new Span<byte>((byte*)image.Data + row * image.Width, image.Width).CopyTo(coverage.AsSpan((row + border) * width + border));
        var (left, top) = (info->OffsetX - border, (int)(font.Ascent / font.Height * key.Texels) - info->OffsetY + border);
        Raylib.UnloadFontData(info, 1);
        return (key.Outline > 0 ? Thicken(coverage, width, key.Outline) : coverage, width, height, left, top);
    }

    /// <summary>Stamps a soft-edged disc on every inked texel at the glyph's edge. The border leaves room for it.</summary>
    private static byte[] Thicken(byte[] coverage, int width, int radius)
    {
        var thick = (byte[])coverage.Clone();
        for (var i = 0; i < coverage.Length; i++)
        {
            if (coverage[i] == 0 || (coverage[i - 1] & coverage[i + 1] & coverage[i - width] & coverage[i + width]) == 255)
                continue;
            var reach = radius + coverage[i] / 255f;
            for (var y = -radius; y <= radius; y++)
            {
                for (var x = -radius; x <= radius; x++)
                {
                    ref var texel = ref thick[i + y * width + x];
                    if (texel < 255)
                        texel = Math.Max(texel, (byte)(255 * Scalar.Clamp01(reach - MathF.Sqrt(x * x + y * y))));
                }
            }
        }
        return thick;
    }

    /// <summary>A character at a font height, thickened by so many texels.</summary>
    public readonly record struct Key(char Character, int Texels, int Outline);

    /// <summary>Where a glyph lies from its pen position, in texels, and where in the atlas.</summary>
    public readonly record struct Glyph(Rect Box, Rect Uv);
}
