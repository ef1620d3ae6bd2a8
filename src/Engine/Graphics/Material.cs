namespace Keltrava.Engine.Graphics;

/// <summary>How a surface looks. Its colour, its texture and the mesh's vertex colours are multiplied.</summary>
public sealed class Material
{
    public string Name { get; init; } = "";

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Whether the sun, the sky and shadows fall on it.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Light of its own, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Blend Blend { get; set; }

    public bool DoubleSided { get; set; }

    public bool TakesFog { get; set; } = true;

    /// <summary>Drawn over whatever the camera has drawn so far. For blended materials.</summary>
    public bool AlwaysOnTop { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
