namespace Keltrava.Engine.Graphics;

/// <summary>
/// A component that cameras draw. Blended things are drawn by <see cref="Order"/>, then from far to near, then in tree order.
/// Opaque ones go by their order too, which only saves work: a sky drawn last is not painted where land hides it.
/// </summary>
public abstract class Renderer : Component
{
    public int Order { get; set; }

    /// <summary>A rectangle in the world's x and y outside which nothing is drawn. For orthographic cameras.</summary>
    public Rect? ClipRect { get; set; }

    public abstract Bounds LocalBounds { get; }

    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>This renderer's own colour; for a mesh it multiplies the material's.</summary>
    public Color Color { get; set; } = Color.White;
}
