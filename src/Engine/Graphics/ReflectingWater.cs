namespace Keltrava.Engine.Graphics;

/// <summary>
/// Makes the level mesh on the same object mirror the scene, in ripples that drift with its material's texture offset.
/// A vertex's alpha says how much is mirrored there. A scene uses its first enabled one.
/// </summary>
public sealed class ReflectingWater : Component
{
    /// <summary>A smaller picture blurs too much to be worth drawing small things into.</summary>
    private const int DetailedSize = 512;

    /// <summary>The width of the mirrored picture, in pixels.</summary>
    public int ReflectionSize { get; set; } = DetailedSize;

    public bool Shows(Renderer renderer) =>
        renderer is MeshRenderer mesh && (mesh.Mirrored ?? (mesh.Material.Blend == Blend.Opaque && ReflectionSize >= DetailedSize));
}
