/*
 * Sorts the visible renderers into batches of opaque meshes and a list of everything else, then
 * paints the first and after it the second. Surfaces are drawn at once while sprites are gathered,
 * so the sprites are flushed before each surface and at the end of the view. The batches and the
 * list are reused, and filled afresh by each Paint.
 */
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Paints one view into the present target: the opaque meshes, then all that is blended, from far to near.</summary>
internal sealed class ViewPainter(GpuAssets assets)
{
    private readonly SurfacePainter surfaces = new(assets);
    private readonly SpritePainter sprites = new(assets);
    private readonly MeshBatches opaque = new();
    /// <summary>
    /// The tuple's own order does the sorting: Order first, then negated depth, so that 50 away
    /// comes before 10, and then the index, which keeps ties in list order.
    /// </summary>
    private readonly List<(int Order, float Nearness, int Index)> blended = [];

    /// <param name="clear">Unset to draw over what the target holds, depth included.</param>
    public void Paint(in View view, List<Renderer> renderers, bool clear = true)
    {
        Sort(view, renderers);
        // When a view that may clear has no opaque mesh, blended things need no depth test, and
        // without a background the clear is skipped too.
        var hasDepth = opaque.All.Length > 0 || !clear;
        if (clear && (hasDepth || view.Camera.Background is not null))
            GpuState.Clear(view.Camera.Background);

        GpuState.Opaque();
        foreach (var batch in opaque.All)
            surfaces.DrawMesh(view, batch.First, batch.Instances());

        foreach (var item in blended)
            PaintBlended(view, renderers[item.Index], hasDepth);
        sprites.Flush();
    }

    private void Sort(in View view, List<Renderer> renderers)
    {
        opaque.Clear();
        blended.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!view.Camera.Layers.Contains(renderer.Object.Layer) || !IsVisible(view, renderer))
                continue;
            // Only meshes are batched here. Lines and particles join the blended list whatever
            // their material's blend.
            if (renderer is MeshRenderer { Material.Blend: Blend.Opaque } mesh)
                opaque.Add(mesh);
            else
                blended.Add((renderer.Order, -view.DepthOf(PlaceOf(renderer)), i));
        }
        blended.Sort();
    }

    /// <summary>
    /// The first arm that fits decides, so what the mirror leaves out is dropped before anything
    /// else. Particles and lines are judged by their content alone and skip the bounds test.
    /// </summary>
    private static bool IsVisible(in View view, Renderer renderer) => renderer switch
    {
        _ when view.MirrorOf is { } water && !water.Shows(renderer) => false,
        ParticleSystem system => system.Particles.Length > 0,
        LineRenderer line => line.Points.Count > 1,
        Sprite or Label when renderer.Color.A <= 0 || renderer.Transform.LocalToWorld.Y == Vector4.Zero => false,
        _ => View.Sees(view.ViewProjection, renderer.Bounds),
    };

    /// <summary>
    /// A line in world space is placed by its middle point, index 2 of 5, since its transform need
    /// not lie near it.
    /// </summary>
    private static Vector3 PlaceOf(Renderer renderer) => renderer switch
    {
        MeshRenderer => renderer.Bounds.Center,
        LineRenderer { InWorldSpace: true } line => line.Points[line.Points.Count / 2],
        _ => renderer.Transform.Position,
    };

    private void PaintBlended(in View view, Renderer renderer, bool hasDepth)
    {
        switch (renderer)
        {
            case Sprite sprite:
                GpuState.Blended(hasDepth);
                sprites.Draw(view, sprite);
                break;
            case Label label:
                GpuState.Blended(hasDepth);
                sprites.Draw(view, label);
                break;
            case MeshRenderer mesh:
                BeginSurface(mesh.Material, hasDepth);
                surfaces.DrawMesh(view, mesh, [new Instance(mesh.Transform.LocalToWorld, mesh.Color)]);
                break;
            case LineRenderer line:
                BeginSurface(line.Material, hasDepth);
                surfaces.DrawLine(view, line);
                break;
            case ParticleSystem system:
                BeginSurface(system.Material, hasDepth);
                surfaces.DrawParticles(view, system);
                break;
        }
    }

    private void BeginSurface(Material material, bool hasDepth)
    {
        // Gathered sprites come earlier in the sorted order, so they must be drawn before the
        // surface and under their own blending state.
        sprites.Flush();
        GpuState.Blended(hasDepth && !material.AlwaysOnTop);
    }
}
