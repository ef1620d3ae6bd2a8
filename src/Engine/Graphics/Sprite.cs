namespace Keltrava.Engine.Graphics;

/// <summary>A rectangle in the object's xy plane: a picture or a plain panel, with corners that stay crisp at any size.</summary>
public sealed class Sprite : Renderer
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown.</summary>
    public Rect Uv { get; set; } = Rect.Unit;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point that lies at the object's origin; (0, 0) is the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>When set, the colour shades from <see cref="Renderer.Color"/> at the top to this, which takes on the top's alpha too.</summary>
    public Color? BottomColor { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>When above 0, only a rim of this width is drawn.</summary>
    public float RimWidth { get; set; }

    /// <summary>How far in from its edge the sprite fades, for shadows and glows.</summary>
    public float Softness { get; set; }

    public override Bounds LocalBounds => new((-Size * Pivot).WithZ(0), (Size * (Vector2.One - Pivot)).WithZ(0));
}
