/*
 * Checks what the mixer writes for a playing source. Follow takes up the state of the sources and
 * Mix then fills the buffer, so Follow must come first.
 */
using Keltrava.Desktop.Sound;

namespace Keltrava.Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// The clip holds 100 samples: pitch 2 uses them up in 50, a loop fills all 400 of the buffer,
    /// and a delay of one second outlasts it.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 100)]
    [InlineData(2, false, 0, 50)]
    [InlineData(1, true, 0, 400)]
    [InlineData(1, true, 1, 0)]
    public void A_source_is_heard_at_its_volume_for_as_long_as_pitch_loop_and_delay_say(float pitch, bool loop, float delay, int samplesHeard)
    {
        using var run = new RunDriver();
        var clip = new AudioClip("level", 100f / AudioClip.SampleRate, samples => Array.Fill(samples, 1));
        // Reading the samples here has the clip made before the mixer needs it.
        _ = clip.Samples;
        new SceneObject("Source").Add(new AudioSource { Clip = clip, Volume = 0.5f, Pitch = pitch, Loop = loop }).Play(delay);
        var (mixer, output) = (new Mixer(), new float[400]);

        mixer.Follow();
        mixer.Mix(output);

        Assert.Equal(samplesHeard, output.Count(sample => sample == 0.5f));
    }

    [Fact]
    public void A_voice_whose_clip_was_still_being_made_is_heard_from_its_beginning()
    {
        using var run = new RunDriver();
        var clip = new AudioClip("rising", 2, samples =>
        {
            // Each sample has its own value, so the first one heard reveals where playback began.
            for (var i = 0; i < samples.Length; i++)
                samples[i] = (i + 1) / 1000f;
        });
        new SceneObject("Source").Add(new AudioSource { Clip = clip, Loop = true }).Play();
        var (mixer, output) = (new Mixer(), new float[10]);

        // As at launch, where the first frame that can be heard also counts the time that the window took to open.
        run.App.Step(1);
        // The mixer must meet the voice before the wait, while its clip may still be in the
        // making.
        mixer.Follow();
        Assert.True(SpinWait.SpinUntil(() => clip.IsSynthesised, RunDriver.RealPatience), "The clip was not made on its thread.");
        run.Step();
        mixer.Follow();
        mixer.Mix(output);

        // Starting even one sample late would give 0.002.
        Assert.Equal(0.001f, output[0], 6);
    }
}
