namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Makes the object's particle system erupt at uneven intervals.</summary>
public sealed class VolcanoExplosionRandomiser : Component
{
    private const float ShortestRest = 4;

    public int numberOfParticles = 300;

    /// <summary>The most seconds that are added to the shortest rest.</summary>
    public int frequency = 5;

    protected override void Start() => StartRoutine(Erupt(Object.Require<ParticleSystem>()));

    private IEnumerator<Wait> Erupt(ParticleSystem particles)
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Fraction * frequency + ShortestRest);
            particles.Emit(numberOfParticles);
        }
    }
}
