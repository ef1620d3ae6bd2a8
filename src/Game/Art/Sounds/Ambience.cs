/*
 * Synthesises the noises of places from seeded noise and tones, so they come out the same each
 * time. Wind, Traffic and Water are steady beds that shape noise and fade it last; Bubbles, Birds
 * and Gull scatter short notes over a silent signal. Falls turns Water into a finished clip. A
 * steady signal meant for a loop must last as long as the loop plus its overhang.
 */
using Keltrava.Game.Art.Sounds.Synthesis;

namespace Keltrava.Game.Art.Sounds;

/// <summary>The sounds of places. A steady one fades at both ends over the time by which its loop overlaps itself.</summary>
public static class Ambience
{
    /// <summary>
    /// The loop of 6 seconds and its overhang of 1 make the 7 seconds of both layers, and their
    /// fades last that same 1 second.
    /// </summary>
    public static AudioClip Falls { get; } = Recipe.Loop("Sounds/waterfall", 6, overhang: 1, 0.5f, mix =>
        mix.Add(Water(7, 1)).Add(Signal.Noise(7, 11).LowPass(240).Normalize().Fade(1, 1), 0.8f));

    public static Signal Wind(float seconds, float overlap, float hertz)
    {
        return Signal.Noise(seconds, 12).BandPass(t => hertz * (1 + 0.45f * Gust(t)), 3).LowPass(hertz * 2.5f)
            .Shape(t => 0.6f + 0.4f * Gust(t)).Normalize().Fade(overlap, overlap);

        // Stays between -1 and 1. It drives both pitch, 0.55 to 1.45 times hertz, and loudness,
        // 0.2 to 1, so a gust rises in both together.
        static float Gust(float t) => 0.6f * MathF.Sin(t * 0.57f) + 0.4f * MathF.Sin(t * 1.31f + 1);
    }

    public static Signal Traffic(float seconds, float overlap) =>
        Signal.Noise(seconds, 13).BandPass(t => 260 + 90 * MathF.Sin(t * 0.8f), 0.7f).LowPass(900)
            .Shape(t => 0.7f + 0.3f * MathF.Sin(t * 0.8f + 0.6f)).Normalize().Fade(overlap, overlap);

    public static Signal Water(float seconds, float overlap) =>
        Signal.Noise(seconds, 14).BandPass(900, 0.4f).LowPass(4500).Normalize()
            .Add(Bubbles(seconds, (int)(seconds * 30), 500, 1900), 0.25f).Fade(overlap, overlap);

    /// <summary>Bubbles at random moments. Each rises in pitch as it nears the surface, and small ones die sooner.</summary>
    public static Signal Bubbles(float seconds, int count, float lowest, float highest)
    {
        // The count is also the seed. The extra 0.2 seconds hold a bubble that starts at the very
        // end: at 300 hertz one lasts about 0.16.
        var (random, all) = (new Random(count), new Signal(seconds + 0.2f));
        // A dozen bubbles are synthesised and then reused at random, which spares making each one
        // anew.
        var kinds = new Signal[12];
        for (var i = 0; i < kinds.Length; i++)
        {
            var hertz = random.Between(lowest, highest);
            var decay = 0.006f + 8 / hertz;
            kinds[i] = new Signal(decay * 5).Tone(t => hertz * (1 + 0.18f * t / decay), 1).Strike(0.002f, decay);
        }

        for (var i = 0; i < count; i++)
            all.Add(kinds[random.Next(kinds.Length)], random.Between(0.2f, 1), random.Between(0, seconds));
        return all;
    }

    /// <summary>Runs of chirps, a few seconds apart.</summary>
    public static Signal Birds(float seconds)
    {
        var (random, all) = (new Random(15), new Signal(seconds + 1));
        // The first run starts at 1.5 seconds, so a shorter signal stays silent.
        for (var at = 1.5f; at < seconds; at += random.Between(2.5f, 6))
        {
            var (hertz, glide, length) = (random.Between(2600, 3900), random.Between(-0.3f, 0.35f), random.Between(0.06f, 0.13f));
            var chirp = new Signal(length).Tone(t => hertz * (1 + glide * MathF.Sin(t / length * 2.2f)), 1).Fade(0.015f, length / 2);
            // A run has two to five chirps. The longest ends after (4 * 1.5 + 1) * 0.13 = 0.91
            // seconds, within the spare second.
            for (int i = 0, count = random.Next(2, 6); i < count; i++)
                all.Add(chirp, random.Between(0.5f, 1), at + i * length * 1.5f);
        }

        return all;
    }

    /// <summary>A gull's long cry and three short ones.</summary>
    public static Signal Gull()
    {
        return new Signal(1.6f).Add(Cry(0.5f)).Add(Cry(0.2f), 0.8f, 0.62f).Add(Cry(0.2f), 0.6f, 0.9f).Add(Cry(0.2f), 0.4f, 1.18f);

        // The pitch leaps from 800 hertz towards 1150 and then sinks to 770 by the end.
        static Signal Cry(float length) => new Signal(length)
            .Tone(t => 1150 - 380 * t / length - 350 * MathF.Exp(-t / 0.025f), 0.5f, 1, 0.5f, 0.15f).Fade(0.03f, length / 2);
    }
}
