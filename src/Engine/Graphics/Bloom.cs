namespace Keltrava.Engine.Graphics;

/// <summary>While enabled, the brightest parts of the view of the camera on the same object glow.</summary>
public sealed class Bloom : Component
{
    /// <summary>The brightness, from 0 to 1, above which a pixel glows.</summary>
    public float Threshold { get; set; } = 0.85f;

    public float Intensity { get; set; } = 0.5f;
}
