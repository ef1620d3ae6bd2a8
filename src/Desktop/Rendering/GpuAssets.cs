/*
 * Finds the graphics card's copy of each mesh or texture through two caches, and streams all
 * instances through one shared buffer, whose size limits a single draw.
 */
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>The meshes and textures that the graphics card holds.</summary>
internal sealed class GpuAssets
{
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh), framesKept: 120);
    private readonly GpuCache<Texture, GpuTexture> textures = new(GpuTexture.Upload, framesKept: 600);
    private readonly StreamBuffer<Instance> instanceBuffer = new(8192);

    public int Count => meshes.Count + textures.Count;

    public GpuTexture this[Texture texture] => textures[texture];

    public void Draw(Mesh mesh, ReadOnlySpan<Instance> instances)
    {
        var copy = meshes[mesh];
        // More instances than the buffer holds go out in slices: 20000 make draws of 8192, 8192
        // and 3616, and an empty span makes none.
        for (var first = 0; first < instances.Length; first += instanceBuffer.Capacity)
            copy.Draw(instanceBuffer, instances.Slice(first, Math.Min(instanceBuffer.Capacity, instances.Length - first)));
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        textures.EndFrame();
    }
}
