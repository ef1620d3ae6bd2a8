namespace Keltrava.Engine.Graphics;

/// <summary>
/// Makes the level mesh on the same object mirror the scene, in ripples that drift with its material's texture offset.
/// A vertex's alpha says how much is mirrored there. A scene uses its first enabled one.
/// </summary>
public sealed class ReflectingWater : Component
{
    /// <summary>The width of the mirrored picture, in pixels.</summary>
    public int ReflectionSize { get; set; } = 512;
}
