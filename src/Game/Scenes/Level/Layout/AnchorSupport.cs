namespace Keltrava.Game.Scenes.Level.Layout;

/// <summary>What an anchor stands on or hangs from.</summary>
public enum AnchorSupport
{
    /// <summary>A bank, or other ground of the layout.</summary>
    Ground,

    /// <summary>A built pillar that rises from the water.</summary>
    Pier,

    /// <summary>A natural pillar that rises from the water.</summary>
    Rock,

    /// <summary>A mast beside the road, standing on whatever lies below.</summary>
    Tower,

    /// <summary>Rock that reaches out from above the nearer bank.</summary>
    Overhang,

    Balloon,
}
