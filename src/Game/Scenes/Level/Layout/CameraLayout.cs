namespace Keltrava.Game.Scenes.Level.Layout;

/// <summary>Where the main camera starts, and the corners of the part of the bridge's plane that the player may look at.</summary>
public sealed record CameraLayout(Vector3 Position, Vector2 Min, Vector2 Max);
