namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Delays a lantern's particles by an amount that depends on its place, so that a row of lanterns flashes out of step.</summary>
public sealed class LanternFlashRandomizer : Component
{
    public float maxDelay = 5;
    public float delay;

    protected override void Start()
    {
        delay = MathF.Abs(maxDelay * Rng.Fraction * (Transform.Position.X % 100) / 100);
        var particles = Object.Require<ParticleSystem>();
        particles.StartDelay = delay;
        particles.Stop();
        particles.Play();
    }
}
