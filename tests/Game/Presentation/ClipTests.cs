/*
 * Checks each sound in the library for peak, loudness, offset and clean ends, and checks that a
 * score turns written notes into the right frequencies and lengths. Clips are passed to the theory
 * by name and looked up again, so names must be unique across loops and one-shots.
 */
using Keltrava.Game.Art.Sounds;
using Keltrava.Game.Art.Sounds.Synthesis;

namespace Keltrava.Game.Tests.Presentation;

public class ClipTests
{
    public static TheoryData<string> Names => [.. SoundLibrary.Loops.Concat(SoundLibrary.OneShots).Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_is_audible_has_headroom_and_ends_cleanly(string name)
    {
        var clip = SoundLibrary.Loops.Concat(SoundLibrary.OneShots).Single(clip => clip.Name == name);
        var samples = clip.Samples;

        Assert.InRange(samples.Max(MathF.Abs), 0.25f, 0.95f);
        Assert.InRange(Loudness(samples), 0.03f, 0.25f);
        Assert.InRange(samples.Average(), -0.003f, 0.003f);
        if (SoundLibrary.OneShots.Contains(clip))
        {
            Assert.InRange(samples[0], -0.002f, 0.002f);
            Assert.InRange(Loudness(samples[^100..]), 0, 0.002f);
            return;
        }

        // The step across the seam is no larger than those around it, and the loop never falls silent.
        float[] seam = [.. samples[^200..], .. samples[..200]];
        // 400 samples give 399 steps; step 199 joins the clip's last sample to its first.
        var steps = seam.Zip(seam[1..], (a, b) => MathF.Abs(b - a)).ToList();
        Assert.True(steps[199] <= steps.Where((_, i) => i != 199).Max());
        // The last quarter second is left out because it may be cut short.
        Assert.All(samples.Chunk(AudioClip.SampleRate / 4).SkipLast(1), quarter => Assert.True(Loudness(quarter) > 0.003f));
    }

    [Theory]
    [InlineData("A4 -", null, 440)]
    [InlineData("Bb3 -", null, 233)]
    [InlineData("1 -", "F#m", 185)]
    [InlineData("2 -", "Am7", 262)]
    [InlineData("4 -", "C", 262)]
    public void A_score_plays_the_written_pitch_for_the_written_time(string line, string? chord, int hertz)
    {
        List<(int, float)> played = [];
        var score = new Score(new Signal(1), step: 0.25f);

        _ = chord is null ? score.Melody(Note, 1, line) : score.Accompany(Note, 1, chord, line, "C3");

        // Two symbols of 0.25 s make one note of 0.5 s. Chord tones are numbered upwards from C3:
        // in C, tones 1 to 3 are C3, E3 and G3, so 4 is C4, 262 Hz.
        Assert.Equal([(hertz, 0.5f)], played);

        Signal Note(float frequency, float held)
        {
            played.Add(((int)MathF.Round(frequency), held));
            return new Signal(held);
        }
    }

    private static float Loudness(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
