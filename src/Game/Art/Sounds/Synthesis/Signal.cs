namespace Keltrava.Game.Art.Sounds.Synthesis;

/// <summary>
/// A stretch of sound being made. It starts silent; each operation changes it in place and returns it.
/// Times are seconds from its beginning, and a curve is a function of that time.
/// </summary>
public sealed partial class Signal(float seconds)
{
    private const float Rate = AudioClip.SampleRate;

    /// <summary>Curves are read once in this many samples, which is fine enough for the ear and far quicker.</summary>
    private const int CurveStep = 16;

    private readonly float[] samples = new float[SampleAt(seconds)];

    public float Seconds { get; } = seconds;

    /// <summary>White noise; the same seed gives the same noise.</summary>
    public static Signal Noise(float seconds, int seed)
    {
        var noise = new Signal(seconds);
        var state = (uint)seed * 2654435761u + 1;
        for (var i = 0; i < noise.samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            noise.samples[i] = (int)state / (float)int.MaxValue;
        }

        return noise;
    }

    /// <summary>Adds a tone whose pitch follows a curve, with these strengths of its first, second, … harmonic.</summary>
    public Signal Tone(Func<float, float> hertz, params ReadOnlySpan<float> harmonics)
    {
        float phase = 0, step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % CurveStep == 0)
                step = hertz(i / Rate) / Rate;

            phase = (phase + step) % 1;
            var (sine, cosine) = MathF.SinCos(phase * MathF.Tau);
            var below = 0f;
            foreach (var strength in harmonics)
            {
                samples[i] += strength * sine;
                (below, sine) = (sine, 2 * cosine * sine - below);
            }
        }

        return this;
    }

    /// <summary>Adds the ring of something struck: a sine that falls to 1/e of its strength in <paramref name="decay"/> seconds.</summary>
    public Signal Ring(float hertz, float strength, float decay, float at = 0)
    {
        if (hertz >= Rate / 2)
            return this;

        var (turn, loss) = (Math.Tau * hertz / Rate, Math.Exp(-1 / (decay * Rate)));
        var (pull, drag) = (2 * loss * Math.Cos(turn), loss * loss);
        double now = 0, next = strength * loss * Math.Sin(turn);
        for (int i = SampleAt(at), end = Math.Min(samples.Length, SampleAt(at + 9 * decay)); i < end; i++)
        {
            samples[i] += (float)now;
            (now, next) = (next, pull * next - drag * now);
        }

        return this;
    }

    /// <summary>Mixes another signal in; what reaches past the end is lost.</summary>
    public Signal Add(Signal other, float gain = 1, float at = 0)
    {
        var start = SampleAt(at);
        for (int i = 0, count = Math.Min(other.samples.Length, samples.Length - start); i < count; i++)
            samples[start + i] += other.samples[i] * gain;
        return this;
    }

    /// <summary>Multiplies the signal by a curve.</summary>
    public Signal Shape(Func<float, float> gain)
    {
        var to = gain(0);
        for (var start = 0; start < samples.Length; start += CurveStep)
        {
            (var from, to) = (to, gain((start + CurveStep) / Rate));
            for (int i = start, end = Math.Min(start + CurveStep, samples.Length); i < end; i++)
                samples[i] *= from + (to - from) * (i - start) / CurveStep;
        }

        return this;
    }

    /// <summary>A quick rise, then a fall to 1/e in <paramref name="decay"/> seconds.</summary>
    public Signal Strike(float attack, float decay) => Shape(t => MathF.Exp(-t / decay)).Fade(attack, Seconds / 8);

    /// <summary>Fades in and out at constant power, so that overlapping fades of noise add up to an even level.</summary>
    public Signal Fade(float attack, float release) =>
        Shape(t => MathF.Sin(Scalar.Clamp01(MathF.Min(t / attack, (Seconds - t) / release)) * MathF.PI / 2));

    /// <summary>Scales the signal so that its largest sample is 1.</summary>
    public Signal Normalize()
    {
        Scale(samples, 1);
        return this;
    }

    /// <summary>Writes the signal into a clip at this peak. What is longer than the clip wraps round, which closes a loop without a seam.</summary>
    public void WrapInto(float[] clip, float peak)
    {
        for (var i = 0; i < samples.Length; i++)
            clip[i % clip.Length] += samples[i];
        Scale(clip, peak);
    }

    private static int SampleAt(float seconds) => (int)MathF.Round(seconds * Rate);

    private static void Scale(float[] values, float peak)
    {
        var largest = 1e-9f;
        foreach (var value in values)
            largest = MathF.Max(largest, MathF.Abs(value));
        for (var i = 0; i < values.Length; i++)
            values[i] *= peak / largest;
    }
}
