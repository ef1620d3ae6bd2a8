namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>The attributes of a vertex, in order: how many floats each has, or <see cref="PackedColor"/>.</summary>
internal sealed class VertexFormat(params int[] attributes)
{
    public const int PackedColor = 0;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly int stride = attributes.Sum(Bytes);

    /// <summary>The format of <see cref="Vertex"/>.</summary>
    public static VertexFormat Surface { get; } = new(3, 3, 2, PackedColor);

    /// <summary>Points the bound vertex array's attributes at the bound buffer.</summary>
    public void Apply(uint firstLocation = 0, bool perInstance = false, int firstElement = 0)
    {
        var (location, offset) = (firstLocation, firstElement * stride);
        foreach (var floats in attributes)
        {
            var packed = floats == PackedColor;
            Rlgl.SetVertexAttribute(location, packed ? 4 : floats, packed ? GlUnsignedByte : GlFloat, packed, stride, offset);
            Rlgl.SetVertexAttributeDivisor(location, perInstance ? 1 : 0);
            Rlgl.EnableVertexAttribute(location++);
            offset += Bytes(floats);
        }
    }

    private static int Bytes(int floats) => 4 * Math.Max(floats, 1);
}
