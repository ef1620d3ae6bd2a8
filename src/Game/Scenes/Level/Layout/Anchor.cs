namespace Keltrava.Game.Scenes.Level.Layout;

/// <summary>A fixed point that the player builds from, and what is drawn to hold it.</summary>
public sealed record Anchor(Vector2 At, AnchorSupport On);
