using Keltrava.Game.Art.Sounds.Synthesis;

namespace Keltrava.Game.Art.Sounds;

/// <summary>A piston engine: a train of uneven bangs, each ringing in the exhaust pipe.</summary>
/// <param name="firingRate">Bangs a second while it runs; twice this is a whole number of rounds of the cylinders.</param>
/// <param name="pipeHertz">The exhaust's lowest note.</param>
/// <param name="clatter">The strength of a diesel's knock.</param>
/// <param name="cylinders">How hard each cylinder fires; their differences make the burble.</param>
public sealed class Motor(float firingRate, float pipeHertz, float clatter, float[] cylinders)
{
    private const float LoopSeconds = 2;

    public static Motor Truck { get; } = new(42, 84, 0.42f, [1, 0.7f, 0.9f, 0.62f, 0.95f, 0.75f]);
    public static Motor Car { get; } = new(72, 150, 0.1f, [1, 0.84f, 0.94f, 0.8f]);
    public static Motor Suv { get; } = new(56, 108, 0.18f, [1, 0.6f, 0.85f, 0.95f, 0.55f, 0.9f, 0.65f, 0.8f]);

    /// <summary>The starter cranks, the engine catches and revs, then gives way to the loop that sets in after half a second.</summary>
    public AudioClip Starting(string name) => Recipe.Once(name, 1.3f, 0.55f, mix =>
    {
        const float Catches = 0.3f;
        mix.Add(new Signal(Catches + 0.08f).Tone(t => pipeHertz * (3 + 2 * t + 0.35f * Crank(t)), 0.6f, 0.4f, 0.3f, 0.2f, 0.1f)
            .Add(Signal.Noise(Catches + 0.08f, 31).BandPass(1500, 1)).Shape(t => 0.6f + 0.4f * Crank(t)).Fade(0.02f, 0.08f), 0.35f);
        mix.Add(Firing(1, t => 0.4f + 1.3f * MathF.Sin(MathF.PI * MathF.Min(t / 0.6f, 0.8f))).Fade(0.03f, 0.7f), at: Catches - 0.04f);

        static float Crank(float t) => MathF.Sin(t * MathF.Tau * 11);
    });

    public AudioClip Running(string name) => Recipe.Loop(name, LoopSeconds, overhang: 0.3f, 0.4f, mix => mix.Add(Firing(LoopSeconds, _ => 1)));

    public AudioClip Stopping(string name) => Recipe.Once(name, 1.2f, 0.4f, mix =>
        mix.Add(Firing(0.95f, t => 0.12f + MathF.Exp(-t / 0.25f)).Shape(t => 1 - 0.7f * t)));

    /// <summary>The bangs of so many seconds, at a speed that is a multiple of the running one.</summary>
    private Signal Firing(float seconds, Func<float, float> speed)
    {
        var (random, all) = (new Random(32), new Signal(seconds + 0.2f));
        var bangs = Enumerable.Range(0, 11).Select(Bang).ToArray();
        var count = 0;

        // The margin keeps rounding from adding a bang that the next turn of a loop would double.
        for (var at = 0f; at < seconds - 0.002f; at += 1 / (firingRate * speed(at)))
            all.Add(bangs[random.Next(bangs.Length)], cylinders[count++ % cylinders.Length] * random.Between(0.9f, 1), at);
        return all.Normalize();
    }

    private Signal Bang(int seed) => new Signal(0.12f)
        .Ring(pipeHertz, 1, 0.014f).Ring(pipeHertz * 2.1f, 0.8f, 0.01f).Ring(pipeHertz * 3.7f, 0.55f, 0.007f).Ring(pipeHertz * 6.3f, 0.25f, 0.004f)
        .Add(Signal.Noise(0.05f, seed).LowPass(900).Strike(0.001f, 0.01f).Normalize(), 0.5f)
        .Add(Signal.Noise(0.03f, seed).BandPass(1900, 1.5f).Strike(0.0005f, 0.004f).Normalize(), clatter);
}
