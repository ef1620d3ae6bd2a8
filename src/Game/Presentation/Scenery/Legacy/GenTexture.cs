namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>A mark that scenes may carry; it has no behaviour.</summary>
public sealed class GenTexture : Component;
