namespace Keltrava.Engine.Graphics;

/// <summary>A display colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public Vector4 Vector => new(R, G, B, A);

    /// <summary>The four bytes R, G, B, A, lowest first.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Unpack(uint packed) =>
        new((packed & 255) / 255f, (packed >> 8 & 255) / 255f, (packed >> 16 & 255) / 255f, (packed >> 24) / 255f);

    public static Color Lerp(Color from, Color to, float t)
    {
        var v = Vector4.Lerp(from.Vector, to.Vector, Scalar.Clamp01(t));
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above, with the same alpha.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    private static uint Byte(float channel) => (uint)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
