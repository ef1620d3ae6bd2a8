/*
 * Collects quads as triangles in an array and streams them out when it is full or Flush is called.
 * Call Flush before changing the program or its textures, and after the last quad.
 */
namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>Gathers quads and draws them with the program in use.</summary>
internal sealed class QuadStream<T> where T : unmanaged
{
    private const int BatchSize = 6 * 1024;

    private readonly T[] batch = new T[BatchSize];
    private readonly StreamBuffer<T> buffer = new(8 * BatchSize);
    private readonly uint array = Rlgl.LoadVertexArray();
    private int count;

    public QuadStream(VertexFormat format)
    {
        Rlgl.EnableVertexArray(array);
        buffer.Bind();
        format.Apply();
    }

    public void Add(in T a, in T b, in T c, in T d)
    {
        if (count == BatchSize)
            Flush();
        // Corners go round the quad, split along a to c. Six at a time divide BatchSize evenly, so
        // count meets it exactly.
        ReadOnlySpan<T> corners = [a, b, c, a, c, d];
        corners.CopyTo(batch.AsSpan(count));
        count += corners.Length;
    }

    public void Flush()
    {
        if (count == 0)
            return;
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(buffer.Write(batch.AsSpan(0, count)), count);
        count = 0;
    }
}
