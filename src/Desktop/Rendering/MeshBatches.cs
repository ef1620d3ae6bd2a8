using System.Runtime.InteropServices;
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Opaque renderers, grouped by mesh and material and sorted by their order, then by first appearance.</summary>
internal sealed class MeshBatches
{
    private readonly Dictionary<(Mesh, Material?), Batch> byKey = [];
    private readonly List<Batch> batches = [];
    private readonly List<Instance> instances = [];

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
                batches.Add(new Batch(instances));
            batch = batches[byKey.Count];
            byKey[key] = batch;
            batch.Clear();
            for (var i = byKey.Count - 1; i > 0 && batches[i - 1].First.Order > renderer.Order; i--)
                (batches[i], batches[i - 1]) = (batches[i - 1], batch);
        }
        batch.Add(renderer);
    }

    /// <param name="instances">Shared by all batches: a list for each would keep growing as beams change their materials.</param>
    internal sealed class Batch(List<Instance> instances)
    {
        private readonly List<MeshRenderer> members = [];

        /// <summary>Stands for all of the batch in everything but placement and tint.</summary>
        public MeshRenderer First => members[0];

        public void Clear() => members.Clear();

        public void Add(MeshRenderer renderer) => members.Add(renderer);

        /// <summary>Good until another batch is asked for its own.</summary>
        public ReadOnlySpan<Instance> Instances()
        {
            instances.Clear();
            foreach (var member in members)
                instances.Add(new Instance(member.Transform.LocalToWorld, member.Color));
            return CollectionsMarshal.AsSpan(instances);
        }
    }
}
