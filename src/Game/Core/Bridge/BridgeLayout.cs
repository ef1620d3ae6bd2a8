namespace Keltrava.Game.Core.Bridge;

/// <summary>The measures that give the flat bridge its depth. The deck's surface lies at y = 0.</summary>
public static class BridgeLayout
{
    /// <summary>The side of a large square of the building grid.</summary>
    public const float UNIT_LENGTH = 6;

    public const float GridStep = UNIT_LENGTH / 4;

    /// <summary>The two side trusses stand at plus and minus this z.</summary>
    public const float TrussZ = 5.3f;

    /// <summary>The face of the near truss: what the player sees, and so the plane on which the pointer draws.</summary>
    public const float FrontZ = -5.5f;

    public const float DeckThickness = 0.4f;

    public const float JointRadius = 0.36f;

    /// <summary>From the deck up to here the way must stay free, so nothing joins the two trusses.</summary>
    public const float Headroom = 4.5f;

    public static bool IsRoad(Vector2 start, Vector2 end) => start.Y == 0 && end.Y == 0;
}
