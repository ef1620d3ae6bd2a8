using System.Runtime.InteropServices;

namespace Keltrava.Engine.Theme;

/// <summary>
/// Paints anti-aliased shapes into a texture, each over the last, with the ink chosen before it (white at first).
/// The origin is bottom left, and angles are degrees anticlockwise from the right.
/// </summary>
public sealed partial class Painter
{
    /// <summary>Ink is also laid, unseen, this many pixels around a shape, so that filtering leaves no dark fringe.</summary>
    private const int Bleed = 3;

    private readonly int columns;
    private readonly int rows;
    private readonly float pixelsPerUnit;
    private readonly byte[] pixels;
    private (Color Top, Color Bottom) ink = (Color.White, Color.White);
    private bool cutting;

    private Painter(int columns, int rows, float pixelsPerUnit)
    {
        (this.columns, this.rows, this.pixelsPerUnit) = (columns, rows, pixelsPerUnit);
        pixels = new byte[columns * rows * 4];
        MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(Color.White.WithAlpha(0).Packed);
    }

    /// <summary>A picture of a size in units, painted when it is first drawn.</summary>
    public static Texture Paint(float width, float height, Action<Painter> paint, float pixelsPerUnit = 1)
    {
        var (columns, rows) = ((int)MathF.Round(width * pixelsPerUnit), (int)MathF.Round(height * pixelsPerUnit));
        return new Texture(columns, rows, () =>
        {
            var painter = new Painter(columns, rows, pixelsPerUnit);
            paint(painter);
            return painter.pixels;
        });
    }

    /// <summary>Paints the following shapes in a colour, which may shade to another at each shape's bottom.</summary>
    public Painter Ink(Color color, Color? bottom = null)
    {
        (ink, cutting) = ((color, bottom ?? color), false);
        return this;
    }

    /// <summary>Cuts the following shapes out of the picture, until an ink is chosen again.</summary>
    public Painter Cut()
    {
        cutting = true;
        return this;
    }

    /// <summary>Paints any shape, given a box around it and each point's distance from its edge (negative inside).</summary>
    public Painter Shape(Vector2 min, Vector2 max, Func<float, float, float> distanceAt)
    {
        var (left, right) = (Math.Max(0, (int)(min.X * pixelsPerUnit) - Bleed), Math.Min(columns - 1, (int)(max.X * pixelsPerUnit) + Bleed));
        var (bottom, top) = (Math.Max(0, (int)(min.Y * pixelsPerUnit) - Bleed), Math.Min(rows - 1, (int)(max.Y * pixelsPerUnit) + Bleed));
        var packed = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (var row = bottom; row <= top; row++)
        {
            var y = (row + 0.5f) / pixelsPerUnit;
            var color = Color.Lerp(ink.Bottom, ink.Top, Scalar.InverseLerp(min.Y, max.Y, y));
            var solid = color.Packed;
            var line = packed.Slice((rows - 1 - row) * columns, columns);
            for (var column = left; column <= right;)
            {
                // Every pixel nearer to this one than the edge is has the same coverage, so they are taken in one run.
                var distance = distanceAt((column + 0.5f) / pixelsPerUnit, y) * pixelsPerUnit;
                var run = Math.Clamp((int)MathF.Abs(distance) - Bleed, 1, right - column + 1);
                if (distance <= -0.5f && color.A >= 1 && !cutting)
                    line.Slice(column, run).Fill(solid);
                else if (distance <= Bleed)
                    Blend(line.Slice(column, run), color, Scalar.Clamp01(0.5f - distance));
                column += run;
            }
        }
        return this;
    }

    /// <summary>Paints a square picture, centred on a point and tinted by the ink.</summary>
    public Painter Stamp(Texture picture, float x, float y, float size)
    {
        const int samples = 3;
        var side = (int)(size * pixelsPerUnit);
        var (left, bottom) = ((int)(x * pixelsPerUnit) - side / 2, (int)(y * pixelsPerUnit) - side / 2);
        var packed = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (var row = Math.Max(0, -bottom); row < Math.Min(side, rows - bottom); row++)
        {
            for (var column = Math.Max(0, -left); column < Math.Min(side, columns - left); column++)
            {
                var sum = Vector4.Zero;
                for (var i = 0; i < samples * samples; i++)
                {
                    var texel = picture.PixelAt(Source(column, i % samples), Source(row, i / samples));
                    sum += texel.WithAlpha(1).Vector * texel.A;
                }
                if (sum.W > 0)
                {
                    var color = new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W) * ink.Top;
                    Blend(packed.Slice((rows - 1 - bottom - row) * columns + left + column, 1), color, sum.W / (samples * samples));
                }
            }
        }
        return this;

        int Source(int pixel, int sample) => (pixel * samples + sample) * picture.Width / (side * samples);
    }

    private void Blend(Span<uint> run, Color color, float coverage)
    {
        foreach (ref var pixel in run)
        {
            var under = Color.Unpack(pixel);
            var added = color.A * coverage;
            var alpha = added + under.A * (1 - added);
            pixel = cutting
                ? under.WithAlpha(under.A * (1 - coverage)).Packed
                : Color.Lerp(under, color, alpha > 0 ? added / alpha : 1).WithAlpha(alpha).Packed;
        }
    }
}
