namespace Keltrava.Game.Art.Sounds.Synthesis;

public sealed partial class Signal
{
    private const float NoResonance = 0.707f;

    /// <summary>Added inside feedback loops: a tail that decays into denormal numbers is many times slower to compute.</summary>
    private const float Floor = 1e-15f;

    public Signal LowPass(float hertz) => Filter(_ => hertz, NoResonance, low: 1);

    public Signal HighPass(float hertz) => Filter(_ => hertz, NoResonance, high: 1);

    /// <summary>Keeps a band that is 1/<paramref name="q"/> as wide as its frequency.</summary>
    public Signal BandPass(float hertz, float q) => BandPass(_ => hertz, q);

    public Signal BandPass(Func<float, float> hertz, float q) => Filter(hertz, q, band: 1 / q);

    /// <summary>Rounds off the peaks, which makes an impact denser; the result peaks just under 1.</summary>
    public Signal Saturate(float drive)
    {
        Normalize();
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive);
        return this;
    }

    /// <summary>Adds the echoes of a space in which sound takes <paramref name="dieAway"/> seconds to fall by 60 dB.</summary>
    public Signal Reverb(float amount, float dieAway)
    {
        var echoes = new Signal(Seconds);
        foreach (var delay in (ReadOnlySpan<int>)[1327, 1571, 1867, 2131, 2447, 2741])
            echoes.AddDampedEchoes(samples, delay, feedback: MathF.Pow(0.001f, delay / Rate / dieAway));
        foreach (var delay in (ReadOnlySpan<int>)[487, 163, 59])
            echoes.Diffuse(delay);
        return Add(echoes, amount / 4);
    }

    /// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
    private Signal Filter(Func<float, float> hertz, float q, float low = 0, float band = 0, float high = 0)
    {
        float tuning = 0, scale = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % CurveStep == 0)
            {
                tuning = MathF.Tan(MathF.PI * hertz(i / Rate) / Rate);
                scale = 1 / (1 + tuning * (tuning + 1 / q));
            }

            var highPart = (samples[i] + Floor - (tuning + 1 / q) * bandState - lowState) * scale;
            var bandPart = tuning * highPart + bandState;
            var lowPart = tuning * bandPart + lowState;
            (bandState, lowState) = (2 * bandPart - bandState + Floor, 2 * lowPart - lowState);
            samples[i] = low * lowPart + band * bandPart + high * highPart;
        }

        return this;
    }

    private void AddDampedEchoes(float[] source, int delay, float feedback)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, slot = 0; i < samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            dulled += (line[slot] - dulled) * 0.5f;
            samples[i] += dulled;
            line[slot] = source[i] + dulled * feedback + Floor;
        }
    }

    private void Diffuse(int delay)
    {
        var line = new float[delay];
        for (int i = 0, slot = 0; i < samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            var fed = samples[i] + line[slot] * 0.6f;
            (samples[i], line[slot]) = (line[slot] - fed * 0.6f, fed);
        }
    }
}
