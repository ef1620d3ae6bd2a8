namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>What becomes of a loaded ad when it is shown.</summary>
public enum ShowAnswer
{
    /// <summary>It is left to the player.</summary>
    Player,

    /// <summary>It is seen to its end and closed; on an offer wall, an offer is taken.</summary>
    Complete,

    /// <summary>It is closed early.</summary>
    Cancel,

    /// <summary>It is clicked; a video then plays to its end.</summary>
    Click,

    /// <summary>It fails to appear.</summary>
    Error,
}
