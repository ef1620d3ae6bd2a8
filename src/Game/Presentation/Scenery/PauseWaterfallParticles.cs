/*
 * Pauses the object's particle system on creation and passes its Play and Pause to TestRun.Follow,
 * playing it at once only if that call returns false.
 */
using Keltrava.Game.Core;

namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Holds the object's particles still while the player builds.</summary>
public sealed class PauseWaterfallParticles : Component
{
    private ParticleSystem particles = null!;

    protected override void OnCreate()
    {
        particles = Object.Require<ParticleSystem>();
        particles.Pause();
    }

    protected override void Start()
    {
        if (!TestRun.Follow(started: particles.Play, stopped: particles.Pause))
            particles.Play();
    }
}
