using System.Runtime.InteropServices;
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Opaque renderers, grouped by mesh and material and sorted by their order, then by first appearance.</summary>
internal sealed class MeshBatches
{
    private readonly Dictionary<(Mesh, Material?), Batch> byKey = [];
    private readonly List<Batch> batches = [];

    public ReadOnlySpan<Batch> All => CollectionsMarshal.AsSpan(batches)[..byKey.Count];

    public void Clear() => byKey.Clear();

    /// <param name="renderer">What to draw.</param>
    /// <param name="anyMaterial">Groups by mesh alone, for a pass that draws only depth.</param>
    public void Add(MeshRenderer renderer, bool anyMaterial = false)
    {
        var key = (renderer.Mesh, anyMaterial ? null : renderer.Material);
        if (!byKey.TryGetValue(key, out var batch))
        {
            if (byKey.Count == batches.Count)
                batches.Add(new Batch());
            batch = batches[byKey.Count];
            byKey[key] = batch;
            batch.Begin(renderer);
            for (var i = byKey.Count - 1; i > 0 && batches[i - 1].First.Order > renderer.Order; i--)
                (batches[i], batches[i - 1]) = (batches[i - 1], batch);
        }
        batch.Add(renderer);
    }

    internal sealed class Batch
    {
        private readonly List<Instance> instances = [];

        /// <summary>Stands for all of the batch in everything but placement and tint.</summary>
        public MeshRenderer First { get; private set; } = null!;

        public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

        public void Begin(MeshRenderer first)
        {
            First = first;
            instances.Clear();
        }

        public void Add(MeshRenderer renderer) => instances.Add(new Instance(renderer.Transform.LocalToWorld, renderer.Color));
    }
}
