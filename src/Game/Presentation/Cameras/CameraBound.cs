namespace Keltrava.Game.Presentation.Cameras;

/// <summary>The two objects that mark one edge of the playing area, and the limits that they now set, measured outwards.</summary>
public sealed class CameraBound(Renderer soft, Renderer hard)
{
    public Renderer Soft { get; } = soft;
    public Renderer Hard { get; } = hard;

    internal float SoftLimit { get; set; } = float.MaxValue;
    internal float HardLimit { get; set; } = float.MaxValue;

    internal void KeepLevelWith(float y)
    {
        Soft.Transform.Position = Soft.Transform.Position with { Y = y };
        Hard.Transform.Position = Hard.Transform.Position with { Y = y };
    }
}
