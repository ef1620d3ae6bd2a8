namespace Keltrava.Engine.Graphics;

/// <summary>Draws a mesh. Opaque renderers that share a mesh and a material are drawn in one call.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material;

    public bool CastsShadow { get; set; } = true;

    /// <summary>Promises that it never moves, changes or hides, so that <see cref="StaticBatching"/> may merge it with others.</summary>
    public bool IsStatic { get; init; }

    /// <summary>
    /// Promises that it neither moves nor changes its looks while it shows, so that a picture of it may be kept from frame to
    /// frame. Unlike <see cref="IsStatic"/>, it stays a renderer of its own, which a camera may skip.
    /// </summary>
    public bool IsStill { get; init; }

    /// <summary>Whether reflecting water shows it; unless this is set, a detailed reflection shows what is opaque.</summary>
    public bool? Mirrored { get; set; }

    public override Bounds LocalBounds => Mesh.Bounds;
}
