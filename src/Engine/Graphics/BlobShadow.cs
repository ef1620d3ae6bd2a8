namespace Keltrava.Engine.Graphics;

/// <summary>
/// While enabled, projects a soft dark patch along its object's +z onto lit surfaces: a cheap stand-in for a real shadow.
/// Two are drawn at most, the scene's first and its last.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>The patch's extent along the object's x and y.</summary>
    public Vector2 Size { get; set; } = new(4, 8);

    /// <summary>The distance at which the shadow begins; what casts it must lie nearer than this.</summary>
    public float Near { get; set; } = 10;

    /// <summary>The distance at which the shadow has faded away.</summary>
    public float Far { get; set; } = 15;

    public float Strength { get; set; } = 0.5f;
}
