using Keltrava.Game.Art.Sounds.Synthesis;

namespace Keltrava.Game.Art.Sounds;

/// <summary>The short sounds: buttons, building, strain, breaking and splashes.</summary>
public static class Foley
{
    public static AudioClip ButtonClick { get; } = Recipe.Once("Sounds/click1", 0.09f, 0.4f, mix =>
        mix.Tone(t => 900 - 420 * MathF.Exp(-t / 0.012f), 1, 0.15f).Strike(0.001f, 0.016f).Add(Burst(2800, 0.002f), 0.3f));

    public static AudioClip Click { get; } = Recipe.Once("Sounds/click", 0.05f, 0.4f, mix =>
        mix.Ring(1700, 1, 0.005f).Ring(2900, 0.5f, 0.003f).Add(Burst(4000, 0.0015f), 0.6f));

    /// <summary>A mallet drives a beam home, and bounces once.</summary>
    public static AudioClip Place { get; } = Recipe.Once("Sounds/place", 0.3f, 0.55f, mix =>
        mix.Add(Knock(230)).Add(Knock(310), 0.35f, at: 0.065f).Ring(2450, 0.08f, 0.03f).Reverb(0.12f, 0.3f));

    public static AudioClip WrongPlace { get; } = Recipe.Once("Sounds/wrongPlace", 0.36f, 0.35f, mix =>
        mix.Add(Buzz(208, 0.11f)).Add(Buzz(156, 0.18f), at: 0.14f));

    public static AudioClip Punch { get; } = Recipe.Once("Sounds/punch", 0.35f, 0.65f, mix =>
        mix.Add(Thud(75, 0.06f)).Add(Burst(700, 0.02f), 0.7f).Saturate(2));

    public static AudioClip WoodBreak { get; } = Recipe.Once("Sounds/woodDestroy", 0.9f, 0.75f, mix =>
        mix.Add(Splintering()).Add(Thud(80, 0.07f), 0.6f).Saturate(2).Reverb(0.2f, 0.7f));

    /// <summary>Heard for wood and steel alike, so it has the crack of one and the clang of the other.</summary>
    public static AudioClip BeamBreak { get; } = Recipe.Once("Sounds/steelDestroyRev3", 1.3f, 0.8f, mix =>
        mix.Add(Splintering()).Add(Thud(62, 0.11f), 0.8f).Add(Clang(187), 0.4f).Add(Clang(263), 0.13f, at: 0.21f)
            .Saturate(2.4f).Reverb(0.25f, 1));

    /// <summary>A snap, the twang of a wire going slack, and its end whipping through the air.</summary>
    public static AudioClip CableBreak { get; } = Recipe.Once("Sounds/steelRopeBreak", 0.9f, 0.6f, mix =>
        mix.Tone(t => 120 + 520 * MathF.Exp(-t / 0.09f), 0.5f, 0.4f, 0.3f, 0.25f, 0.15f, 0.1f).Strike(0.001f, 0.17f)
            .Add(Burst(3200, 0.008f), 1.6f)
            .Add(Signal.Noise(0.4f, 21).BandPass(t => 700 + 5000 * MathF.Exp(-t / 0.1f), 5).Strike(0.03f, 0.12f).Normalize(), 0.6f)
            .Reverb(0.2f, 0.7f));

    public static AudioClip WoodCreak { get; } = Recipe.Once("Sounds/woodCreaking", 0.8f, 0.45f, mix =>
        mix.Add(Creak(0.7f, 35, 95, new Signal(0.06f).Ring(340, 1, 0.009f).Ring(720, 0.8f, 0.006f).Ring(1310, 0.4f, 0.004f))));

    /// <summary>Made high and short: it is played at 0.3 to 0.8 of its pitch, where it becomes a groan.</summary>
    public static AudioClip MetalCreak { get; } = Recipe.Once("Sounds/metalCracksRev", 0.45f, 0.35f, mix =>
        mix.Add(Creak(0.36f, 60, 170, new Signal(0.1f).Ring(610, 1, 0.013f).Ring(1130, 0.9f, 0.01f).Ring(1870, 0.6f, 0.007f)
            .Ring(3150, 0.3f, 0.004f))));

    public static AudioClip MetalSqueak { get; } = Recipe.Once("Sounds/metalQuek1", 0.45f, 0.35f, mix =>
        mix.Tone(t => 1050 + 330 * MathF.Sin(t * 6) + 22 * MathF.Sin(t * 190), 1, 0.5f, 0.3f, 0.1f)
            .Shape(t => 0.7f + 0.3f * MathF.Sin(t * 260)).Fade(0.06f, 0.25f).Reverb(0.2f, 0.3f));

    public static AudioClip BigSplash { get; } = Recipe.Once("Sounds/waterSplash", 2, 0.9f, mix => Splash(mix, size: 1));

    public static AudioClip SmallSplash { get; } = Recipe.Once("Sounds/waterSplashBridge", 0.9f, 0.6f, mix => Splash(mix, size: 0.45f));

    /// <summary>The slap, the gulp of the hollow closing, the spray coming down, and bubbles.</summary>
    private static void Splash(Signal mix, float size) => mix
        .Add(Burst(1400, 0.035f * size), 0.9f)
        .Add(new Signal(0.5f).Tone(t => (65 + 260 * t) / size, 1).Strike(0.015f, 0.1f * size), 0.7f, at: 0.03f)
        .Add(Signal.Noise(mix.Seconds, 22).BandPass(t => 3200 - 2300 * MathF.Exp(-t / 0.2f), 0.7f).LowPass(7000)
            .Strike(0.12f * size, 0.38f * size).Normalize(), 0.9f, at: 0.02f)
        .Add(Ambience.Bubbles(1.5f * size, (int)(70 * size), 300, 1500).Shape(t => MathF.Exp(-t / size)), 0.33f, at: 0.15f * size)
        .Saturate(1.4f);

    private static Signal Burst(float hertz, float decay) =>
        Signal.Noise(decay * 7, (int)hertz).BandPass(hertz, 0.8f).Strike(0.0004f, decay).Normalize();

    private static Signal Thud(float hertz, float decay) =>
        new Signal(decay * 6).Tone(t => hertz * (1 + 1.5f * MathF.Exp(-t / 0.02f)), 1, 0.3f).Strike(0.002f, decay);

    private static Signal Knock(float hertz) => new Signal(0.2f)
        .Ring(hertz, 1, 0.028f).Ring(hertz * 2.3f, 0.8f, 0.018f).Ring(hertz * 4.1f, 0.5f, 0.01f).Add(Burst(hertz * 8, 0.003f), 0.7f).Normalize();

    /// <summary>A struck girder: the overtones of a free bar, each split in two so that it beats.</summary>
    private static Signal Clang(float hertz)
    {
        var clang = new Signal(1.2f);
        foreach (var ratio in (ReadOnlySpan<float>)[1, 2.76f, 5.4f, 8.93f, 13.3f])
            clang.Ring(hertz * ratio, 1, 0.3f / MathF.Sqrt(ratio)).Ring(hertz * ratio * 1.023f, 0.6f, 0.25f / MathF.Sqrt(ratio));
        return clang.Fade(0.001f, 0.3f).Normalize();
    }

    private static Signal Buzz(float hertz, float seconds) => new Signal(seconds).Tone(_ => hertz, 1, 0.3f, 0.5f, 0.1f, 0.2f).Fade(0.008f, 0.04f);

    /// <summary>One loud crack, fibres tearing ever more sparsely, and pieces knocking together.</summary>
    private static Signal Splintering()
    {
        var (random, all) = (new Random(23), new Signal(0.9f).Add(Burst(1700, 0.022f)).Add(Knock(170), 0.6f));
        for (var at = 0.008f; at < 0.4f; at += random.Between(0.003f, 0.012f) + at * 0.09f)
            all.Add(Burst(random.Between(700, 3800), random.Between(0.002f, 0.007f)), random.Between(0.3f, 0.9f) * MathF.Exp(-at / 0.17f), at);
        for (var at = 0.16f; at < 0.65f; at += random.Between(0.05f, 0.13f))
            all.Add(Knock(random.Between(200, 480)), 0.28f * (0.75f - at), at);
        return all;
    }

    /// <summary>Two surfaces that stick and slip, faster and then slower again; each slip sounds <paramref name="body"/>.</summary>
    private static Signal Creak(float seconds, float slowest, float fastest, Signal body)
    {
        var (random, all) = (new Random(24), new Signal(seconds + body.Seconds));
        for (var at = 0f; at < seconds;)
        {
            var effort = MathF.Sin(MathF.PI * MathF.Pow(at / seconds, 1.4f));
            all.Add(body, (0.35f + 0.65f * effort) * random.Between(0.6f, 1), at);
            at += random.Between(0.92f, 1.08f) / float.Lerp(slowest, fastest, effort);
        }

        return all;
    }
}
