namespace Keltrava.Game.Art.Sounds.Synthesis;

/// <summary>Makes clips from the steps that fill a signal, and masters them: no offset, a set peak, clean ends.</summary>
public static class Recipe
{
    private const float LowestHertz = 30;

    /// <summary>A clip that is played once; it fades to silence.</summary>
    public static AudioClip Once(string name, float seconds, float peak, Action<Signal> fill) =>
        new(name, seconds, clip => Filled(seconds, fill).Fade(0.0005f, seconds / 6).WrapInto(clip, peak));

    /// <summary>A clip that repeats. Its signal is longer by <paramref name="overhang"/>, in which all must die away.</summary>
    public static AudioClip Loop(string name, float seconds, float overhang, float peak, Action<Signal> fill) =>
        new(name, seconds, clip => Filled(seconds + overhang, fill).Fade(0.0005f, 0.01f).WrapInto(clip, peak));

    /// <summary>A draw between two limits.</summary>
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    private static Signal Filled(float seconds, Action<Signal> fill)
    {
        var signal = new Signal(seconds);
        fill(signal);
        return signal.HighPass(LowestHertz);
    }
}
