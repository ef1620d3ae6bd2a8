/*
 * Turns the motion of vehicle colliders into particle effects. The surface observer calls in when
 * a collider enters, stays and leaves, and the dictionary holds each collider's last place so that
 * the next call can measure how far it moved. The particle systems are found half a second after
 * Start; until then they are null and splash calls do nothing.
 */
using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Core.Water;

/// <summary>Throws foam (its child "wave") and drops ("plusk") for as long as a part of the vehicle stirs the surface.</summary>
public sealed class WaterSplashScript : Component
{
    private const float HeightWithoutWater = -25.39672f;
    private const float CalmStir = 0.3f;

    private readonly Dictionary<SceneObject, ColliderTransform> vehicleColliders = [];
    private ParticleSystem? splashParticles;
    private ParticleSystem? splashParticles2;

    public float WaterYPos { get; private set; }

    private static bool ShowsSplashes => SceneQualityController.DeviceQuality != Quality.VeryLow;

    public void SplashWater(Vector3 position)
    {
        if (!ShowsSplashes || splashParticles is null || splashParticles2 is null)
            return;
        splashParticles.Play();
        splashParticles2.Transform.Position = position;
        splashParticles2.Play();
    }

    public void UpdateSplashPosition(ColliderTransform col, SceneObject colID)
    {
        if (!ShowsSplashes || splashParticles is null || splashParticles2 is null)
            return;

        // Moving 0.02 and turning 1 degree within 0.02 seconds gives (0.04 + 0.1) / 0.02 = 7. A
        // collider not seen before has nothing to compare with and gets 2 or 0.5, both above
        // CalmStir, so its first call always splashes.
        var stir = vehicleColliders.TryGetValue(colID, out var last)
            ? (2 * Vector3.Distance(col.position, last.position) + col.DegreesTo(last) / 10) / Time.Delta
            : vehicleColliders.Count == 0 ? 2 : 0.5f;
        vehicleColliders[colID] = col;

        if (stir > CalmStir)
        {
            KeepPlaying(splashParticles, col.position with { Y = WaterYPos });
            KeepPlaying(splashParticles2, col.position with { Y = WaterYPos });
            // Stronger stir makes the drops fall more slowly: full gravity at 5, half at 10. Stir
            // is above 0.3 here, so the division is sound.
            splashParticles2.Acceleration = PhysicsWorld.Gravity * (5 / stir);
        }
        else
        {
            splashParticles.Transform.Position = col.position with { Y = splashParticles.Transform.Position.Y };
            StopParticles();
        }
    }

    public void StopParticles()
    {
        splashParticles?.Stop();
        splashParticles2?.Stop();
    }

    protected override void Start()
    {
        CallLater(0.5f, findActiveWater);
        Refs.EngineController.SimulationStopped += EndOfSim;
    }

    private static void KeepPlaying(ParticleSystem particles, Vector3 position)
    {
        particles.Transform.Position = position;
        if (!particles.IsEmitting)
            particles.Play();
    }

    private void EndOfSim()
    {
        StopParticles();
        // Each run brings a new vehicle with new objects, so old entries would pile up and no
        // first collider would get the stir of 2.
        vehicleColliders.Clear();
    }

    private void findActiveWater()
    {
        splashParticles = Object.Require<ParticleSystem>("wave");
        splashParticles2 = Object.Require<ParticleSystem>("plusk");
        // The sum binds tighter than the fallback: without a "Water" object it is null, and the
        // constant is used with no 0.1 added.
        WaterYPos = Scene.Find("Water")?.Transform.Position.Y + 0.1f ?? HeightWithoutWater;
    }
}
