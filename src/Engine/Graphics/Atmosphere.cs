namespace Keltrava.Engine.Graphics;

/// <summary>The scene's ambient light and fog. Each scene starts with a fresh one.</summary>
public sealed class Atmosphere
{
    public static Atmosphere Current
    {
        get => Application.State<Holder>().Atmosphere;
        set => Application.State<Holder>().Atmosphere = value;
    }

    /// <summary>The light on a surface that faces up.</summary>
    public Color SkyLight { get; set; } = new(0.62f, 0.66f, 0.74f);

    /// <summary>The light on a surface that faces down.</summary>
    public Color GroundLight { get; set; } = new(0.44f, 0.42f, 0.42f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = Color.Hex(0xCFE3F2);

    public float FogStart { get; set; } = 60;

    public float FogEnd { get; set; } = 400;

    private sealed class Holder
    {
        public Atmosphere Atmosphere = new();
    }
}
