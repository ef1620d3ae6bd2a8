namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>A marker without behaviour.</summary>
public sealed class SplashParticleSlower : Component;
