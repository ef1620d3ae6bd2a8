namespace Keltrava.Engine.Graphics;

/// <summary>Saves draw calls by merging meshes that never move.</summary>
public static class StaticBatching
{
    /// <summary>Replaces the static renderers under a root by one child of the root for each look that several share.</summary>
    public static void Combine(SceneObject root)
    {
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var groups = root.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer is { IsStatic: true, Enabled: true, Material.Blend: Blend.Opaque })
            .GroupBy(renderer => (renderer.Material, renderer.Color, renderer.CastsShadow, renderer.Object.Layer));
        foreach (var group in groups.Where(group => group.Count() > 1))
        {
            var parts = group.Select(renderer => (renderer.Mesh, Placement: renderer.Transform.LocalToWorld * toRoot)).ToArray();
            var merged = new Mesh(builder =>
            {
                foreach (var (mesh, placement) in parts)
                {
                    using var placed = builder.Place(placement);
                    builder.Add(mesh);
                }
            });
            var (material, color, castsShadow, layer) = group.Key;
            root.AddChild("StaticBatch", new MeshRenderer(merged, material) { Color = color, CastsShadow = castsShadow }).Layer = layer;
            foreach (var renderer in group)
                renderer.Enabled = false;
        }
    }
}
