/*
 * Builds single sounds for Score to place in a mix: a new Signal is filled with sines or noise,
 * then shaped in time. The pitched methods match Score.Instrument, so Melody and Accompany take
 * them by name, while the drums take no pitch and give Beat a finished hit. Score keeps a made
 * note for reuse and applies its gain only while mixing, so the loudness set here carries into a
 * tune's balance. Operations change the signal in place, so their order matters.
 */
namespace Keltrava.Game.Art.Sounds.Synthesis;

/// <summary>The band. Each pitched instrument makes one note of a frequency, held for so many seconds.</summary>
public static class Instruments
{
    /// <summary>
    /// Ignores the held time, as MusicBox and Harp do: a struck sound rings for its own fixed
    /// length.
    /// </summary>
    public static Signal Marimba(float hertz, float held) =>
        new Signal(1.3f).Ring(hertz, 1, 0.26f).Ring(hertz * 4, 0.22f, 0.05f).Ring(hertz * 9.9f, 0.04f, 0.012f).Fade(0.002f, 0.3f);

    public static Signal MusicBox(float hertz, float held) => new Signal(2.4f)
        .Ring(hertz, 1, 0.6f).Ring(hertz * 2, 0.2f, 0.3f).Ring(hertz * 3.01f, 0.07f, 0.2f).Ring(hertz * 5.95f, 0.06f, 0.05f)
        .Fade(0.002f, 0.7f);

    public static Signal ElectricPiano(float hertz, float held) => new Signal(held + 0.3f)
        .Ring(hertz, 1, 1.2f).Ring(hertz * 2, 0.35f, 0.5f).Ring(hertz * 3, 0.12f, 0.25f).Ring(hertz * 7, 0.04f, 0.05f)
        .Shape(t => 0.9f + 0.1f * MathF.Cos(t * MathF.Tau * 4.5f)).Fade(0.004f, 0.3f);

    public static Signal Guitar(float hertz, float held) => Plucked(hertz, held + 0.25f, decay: 0.7f, dullness: 1.15f);

    public static Signal Harp(float hertz, float held) => Plucked(hertz, 2.2f, decay: 0.65f, dullness: 2);

    public static Signal Bass(float hertz, float held) => new Signal(held + 0.08f)
        .Ring(hertz, 1, 0.7f).Ring(hertz * 2, 0.55f, 0.4f).Ring(hertz * 3, 0.25f, 0.2f).Ring(hertz * 4, 0.1f, 0.1f).Fade(0.006f, 0.1f);

    /// <summary>
    /// The breath noise is added before the fade, so it swells and stops with the tone.
    /// </summary>
    public static Signal Flute(float hertz, float held) => new Signal(held + 0.08f)
        .Tone(Vibrato(hertz, 0.005f), 1, 0.22f, 0.08f, 0.02f)
        .Add(Signal.Noise(held + 0.08f, 1).BandPass(hertz * 2, 6), 0.25f).Fade(0.05f, 0.13f);

    public static Signal Whistle(float hertz, float held)
    {
        // The note starts 5% flat and slides up; after 0.04 seconds it is about 1.8% flat.
        var pitch = Vibrato(hertz, 0.009f);
        return new Signal(held + 0.1f).Tone(t => pitch(t) * (1 - 0.05f * MathF.Exp(-t / 0.04f)), 1, 0.03f).Fade(0.07f, 0.2f);
    }

    public static Signal Horn(float hertz, float held) =>
        new Signal(held + 0.2f).Tone(Vibrato(hertz, 0.002f), 1, 0.55f, 0.28f, 0.12f, 0.05f, 0.02f).Fade(0.14f, 0.3f);

    public static Signal Trumpet(float hertz, float held) => Brass(Vibrato(hertz, 0.005f), held);

    /// <summary>Brass along a curve of pitch. As in a real horn, the upper harmonics come in after the lower.</summary>
    public static Signal Brass(Func<float, float> hertz, float held) => new Signal(held + 0.05f)
        .Tone(hertz, 0, 0.3f, 0.5f, 0.42f, 0.3f, 0.2f, 0.12f, 0.07f, 0.04f).Fade(0.05f, 0.12f)
        .Tone(hertz, 0.8f, 0.45f, 0.15f).Shape(t => 0.7f + 0.3f * MathF.Exp(-t / 0.15f)).Fade(0.015f, 0.07f);

    /// <summary>Slow strings: each harmonic is a pair a little out of tune, so that it shimmers.</summary>
    public static Signal Pad(float hertz, float held)
    {
        // The extra 0.8 seconds hold most of the one-second release, which starts 0.2 seconds
        // before the held time ends.
        var note = new Signal(held + 0.8f);
        for (var harmonic = 1; harmonic <= 3; harmonic++)
        {
            var strength = 0.7f / (harmonic * harmonic);
            // The pair lies 0.3% apart, so at 220 Hz the first harmonic beats about once in 1.5
            // seconds.
            note.Ring(hertz * harmonic * 0.999f, strength, 12).Ring(hertz * harmonic * 1.002f, strength / 2, 12);
        }

        return note.Fade(0.8f, 1);
    }

    /// <summary>
    /// The pitch drops from 145 Hz towards 55 Hz, which gives the thump its click.
    /// </summary>
    public static Signal Kick() => new Signal(0.25f).Tone(t => 55 + 90 * MathF.Exp(-t / 0.025f), 1).Strike(0.002f, 0.06f);

    public static Signal Shaker() => Signal.Noise(0.12f, 2).BandPass(6500, 1.2f).Strike(0.012f, 0.025f).Normalize();

    /// <summary>
    /// No fade is needed: a ring starts at zero, and the longest is down to about 1/4000 at the
    /// end.
    /// </summary>
    public static Signal WoodBlock() => new Signal(0.15f).Ring(830, 1, 0.018f).Ring(1370, 0.5f, 0.01f).Ring(2250, 0.2f, 0.006f);

    public static Signal Cymbal() => Signal.Noise(1.6f, 3).BandPass(7000, 0.9f).Strike(0.003f, 0.35f).Normalize();

    /// <summary>One shake of a strap of small bells.</summary>
    public static Signal SleighBells(int seed)
    {
        var (random, shake) = (new Random(seed), new Signal(0.45f));
        for (var bell = 0; bell < 14; bell++)
        {
            // Fourteen bells share seven pitches from 2350 to 3388 Hz, so each is struck twice, at
            // moments of its own.
            var (hertz, at) = (2350 + 173 * (bell % 7), random.Between(0, 0.055f));
            shake.Ring(hertz, random.Between(0.3f, 1), 0.06f, at)
                .Ring(hertz * 1.93f, random.Between(0.3f, 0.9f), 0.05f, at)
                .Ring(hertz * 2.81f, random.Between(0.2f, 0.6f), 0.035f, at);
        }

        return shake.Fade(0.004f, 0.1f).Normalize();
    }

    /// <summary>A string plucked near its end; its upper harmonics are weaker and die sooner.</summary>
    private static Signal Plucked(float hertz, float seconds, float decay, float dullness)
    {
        // The sine in the strength nears zero between harmonics 5 and 6, as at a plucking point. A
        // larger dullness weakens the upper ones: the second gets 0.40 for Guitar and 0.22 for
        // Harp.
        var note = new Signal(seconds);
        for (var harmonic = 1; harmonic <= 9; harmonic++)
            note.Ring(hertz * harmonic, MathF.Sin(harmonic * 0.55f) / MathF.Pow(harmonic, dullness), decay / MathF.Pow(harmonic, 0.8f));
        return note.Fade(0.003f, 0.22f).Normalize();
    }

    /// <summary>
    /// The depth is a share of the pitch, and the swing grows from nothing at 0.15 seconds to full
    /// at 0.5: 0.005 at 440 Hz is then 2.2 Hz each way.
    /// </summary>
    private static Func<float, float> Vibrato(float hertz, float depth) =>
        t => hertz * (1 + depth * Scalar.InverseLerp(0.15f, 0.5f, t) * MathF.Sin(t * MathF.Tau * 5.3f));
}
