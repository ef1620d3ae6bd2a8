/*
 * Creates the two particle effects of a splash: a broad, slow spread of foam and a higher, faster
 * spray of drops that falls under the physics world's gravity. Neither plays on start, so the
 * caller has to set them off. They share one generated texture, but each call makes its own
 * material.
 */
namespace Keltrava.Game.Art.Vehicles;

/// <summary>The foam and the drops that a vehicle throws up when it hits the water.</summary>
public static class SplashParticles
{
    /// <summary>
    /// The edges are given in reverse to fade outwards: alpha is 1 at a distance of 0.38 from the
    /// centre, 0.5 at 0.44 and 0 at 0.5.
    /// </summary>
    private static readonly Texture Blob =
        Texture.Generate(32, 32, uv => Color.White.WithAlpha(Scalar.InverseLerp(0.5f, 0.38f, Vector2.Distance(uv, new Vector2(0.5f)))));

    public static SceneObject Wave() => new("wave", new ParticleSystem(Spray())
    {
        PlaysOnStart = false,
        Burst = 30,
        EmissionRate = 45,
        Lifetime = (0.7f, 1.3f),
        Size = (0.8f, 1.6f),
        Growth = 1.8f,
        Area = new Vector3(4.5f, 0.2f, 4),
        Velocity = new Vector3(0, 1.6f, 0),
        Scatter = new Vector3(3.5f, 1, 3.5f),
        Acceleration = new Vector3(0, -3, 0),
        Color = Color.White.WithAlpha(0.85f),
    });

    public static SceneObject Drops() => new("plusk", new ParticleSystem(Spray())
    {
        PlaysOnStart = false,
        Burst = 90,
        EmissionRate = 70,
        Lifetime = (0.6f, 1.1f),
        Size = (0.25f, 0.65f),
        Growth = 0.6f,
        Area = new Vector3(4, 0.2f, 4),
        Velocity = new Vector3(0, 5.5f, 0),
        Scatter = new Vector3(3, 3, 2.5f),
        Acceleration = PhysicsWorld.Gravity,
        EndColor = Color.Hex(0xBFE6FF, 0.2f),
    });

    private static Material Spray() => new() { Texture = Blob, Blend = Blend.Alpha, Lit = false };
}
