namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>A mark that splashes may carry; it has no behaviour.</summary>
public sealed class SplashParticleSlower : Component;
