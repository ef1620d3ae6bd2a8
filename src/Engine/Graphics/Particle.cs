namespace Keltrava.Engine.Graphics;

/// <summary>One particle, in the world. <paramref name="Angle"/> and <paramref name="Spin"/> are in radians.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Lifetime, float Angle, float Spin, float Age = 0);
