namespace Keltrava.Engine.Graphics;

/// <summary>Draws an unlit ribbon that faces the camera. The texture's u runs from 0 to 1 along it.</summary>
public sealed class LineRenderer(Material material) : Renderer
{
    public Material Material { get; set; } = material;

    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in the world rather than relative to the object.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.1f;

    public override Bounds LocalBounds => default;
}
