namespace Keltrava.Engine.Graphics;

/// <summary>The sun: it shines along its object's +z. A scene uses its first enabled one.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(0.55f, 0.52f, 0.45f);

    public bool CastsShadows { get; set; }

    /// <summary>How far from the camera shadows reach.</summary>
    public float ShadowDistance { get; set; } = 70;
}
