using StbImageSharp;
using StbImageWriteSharp;

namespace Keltrava.Engine.Graphics;

/// <summary>
/// An unchanging picture: RGBA bytes, top row first. Texture coordinates run from (0, 0) at the bottom left to (1, 1).
/// Pixels are made on first use, so a run without a window never paints its art.
/// </summary>
public sealed class Texture(int width, int height, Func<byte[]> paint)
{
    private const int LargestSide = 4096;

    private readonly Lazy<byte[]> pixels = new(paint);

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether coordinates outside the picture repeat it instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    public byte[] Pixels => pixels.Value;

    public static Texture Solid(Color color, int width = 1, int height = 1) => Generate(width, height, _ => color);

    /// <summary>A picture whose colour is a function of the texture coordinate.</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false) => new(width, height, () =>
    {
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
            BitConverter.TryWriteBytes(bytes.AsSpan(i * 4), colorAt(new Vector2((i % width + 0.5f) / width, 1 - (i / width + 0.5f) / height)).Packed);
        return bytes;
    })
    { Repeats = repeats };

    /// <summary>Reads a PNG, JPEG, GIF or BMP file; null when it is damaged or unreasonably large.</summary>
    public static Texture? Decode(byte[] file)
    {
        try
        {
            if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide })
                return null;
            var image = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, () => image.Data);
        }
        catch (Exception)
        {
            // The decoder has no exception type of its own for a damaged file.
            return null;
        }
    }

    /// <summary>The quality runs from 1 to 100; transparency is lost.</summary>
    public byte[] EncodeJpeg(int quality)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, quality);
        return stream.ToArray();
    }

    public byte[] EncodePng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>The pixel at a column and a row counted from the bottom.</summary>
    public Color PixelAt(int x, int y) => Color.Unpack(BitConverter.ToUInt32(Pixels, ((Height - 1 - y) * Width + x) * 4));
}
