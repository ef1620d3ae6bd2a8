namespace Keltrava.Game.Core;

/// <summary>The layers by which a level's triggers tell what touched them.</summary>
public static class GameLayers
{
    public const int Road = 10;

    public const int Ground = 11;

    /// <summary>Loose objects that sink in water.</summary>
    public const int Debris = 12;

    public const int BridgePoint = 14;

    /// <summary>The free end of the element being drawn.</summary>
    public const int PreviewPoint = 15;

    /// <summary>The vehicle's colliders, to which the water and the fail zone react.</summary>
    public const int Vehicle = 21;

    /// <summary>The one part of the vehicle to which the finish zone reacts.</summary>
    public const int FinishProbe = 22;
}
