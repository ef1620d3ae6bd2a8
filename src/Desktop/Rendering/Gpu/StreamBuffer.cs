namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>A vertex buffer for data that lasts one draw. It is filled round and round, so a write seldom waits for an earlier draw.</summary>
internal sealed unsafe class StreamBuffer<T>(int capacity) where T : unmanaged
{
    private readonly uint id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
    private int used;

    public int Capacity => capacity;

    public void Bind() => Rlgl.EnableVertexBuffer(id);

    /// <summary>Leaves the buffer bound, and returns the index of the first element written.</summary>
    public int Write(ReadOnlySpan<T> elements)
    {
        var first = used + elements.Length <= capacity ? used : 0;
        fixed (T* data = elements)
            Rlgl.UpdateVertexBuffer(id, data, elements.Length * sizeof(T), first * sizeof(T));
        used = first + elements.Length;
        return first;
    }
}
