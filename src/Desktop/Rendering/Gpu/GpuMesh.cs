/*
 * Splits a mesh's triangle list into consecutive runs, each with its own vertex array and buffers,
 * and draws all runs with the same instances. The buffers are filled once in the constructor and
 * freed by Dispose.
 */
namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>A mesh on the graphics card, in pieces small enough for 16-bit indices.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly List<(uint Array, uint Vertices, uint Indices, int Count)> pieces = [];

    public GpuMesh(Mesh mesh)
    {
        var indices = mesh.Indices;
        for (var start = 0; start < indices.Length;)
        {
            var (end, low, high) = (start, int.MaxValue, 0);
            for (; end < indices.Length; end += 3)
            {
                var (a, b, c) = (indices[end], indices[end + 1], indices[end + 2]);
                var (newLow, newHigh) = (Math.Min(Math.Min(low, a), Math.Min(b, c)), Math.Max(Math.Max(high, a), Math.Max(b, c)));
                // A run from vertex 0 may reach 65534; a triangle that needs 65535 starts the
                // next. The first triangle is taken unchecked, or the outer loop would never
                // advance.
                if (newHigh - newLow >= ushort.MaxValue && end > start)
                    break;
                (low, high) = (newLow, newHigh);
            }
            // Indices are counted from the run's lowest vertex: with low at 69000, 70000 becomes
            // 1000. Vertices that two runs span are uploaded twice.
            AddPiece(mesh.Vertices.AsSpan(low..(high + 1)), Array.ConvertAll(indices[start..end], index => (ushort)(index - low)));
            start = end;
        }
    }

    public void Draw(StreamBuffer<Instance> buffer, ReadOnlySpan<Instance> instances)
    {
        var first = buffer.Write(instances);
        foreach (var piece in pieces)
        {
            Rlgl.EnableVertexArray(piece.Array);
            // The vertex array remembers where its attributes start, and that place changes with
            // each write to the stream.
            Instance.Format.Apply(Instance.FirstLocation, perInstance: true, first);
            Rlgl.DrawVertexArrayElementsInstanced(0, piece.Count, null, instances.Length);
        }
    }

    public void Dispose()
    {
        foreach (var piece in pieces)
        {
            Rlgl.UnloadVertexArray(piece.Array);
            Rlgl.UnloadVertexBuffer(piece.Vertices);
            Rlgl.UnloadVertexBuffer(piece.Indices);
        }
    }

    private void AddPiece(ReadOnlySpan<Vertex> vertices, ushort[] indices)
    {
        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertexData = vertices)
        fixed (ushort* indexData = indices)
        {
            var vertexBuffer = Rlgl.LoadVertexBuffer(vertexData, vertices.Length * sizeof(Vertex), false);
            // Describes the vertex buffer loaded just above, so it must follow that load while the
            // array is enabled.
            VertexFormat.Surface.Apply();
            pieces.Add((array, vertexBuffer, Rlgl.LoadVertexBufferElement(indexData, indices.Length * sizeof(ushort), false), indices.Length));
        }
    }
}
