/*
 * Generates two white textures that differ in how their alpha falls from the centre to the rim.
 */
using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>Round white pictures for particles and halos.</summary>
internal static class Glows
{
    public static readonly Texture Soft = Round(radius => MathF.Pow(Noise.Step(1, 0, radius), 1.6f));

    public static readonly Texture Flake = Round(radius => Noise.Step(1, 0.55f, radius));

    /// <summary>
    /// Doubling the distance puts radius 1 at the middle of each side.
    /// </summary>
    private static Texture Round(Func<float, float> alphaAt) =>
        Texture.Generate(32, 32, uv => Color.White.WithAlpha(alphaAt(Vector2.Distance(uv, new Vector2(0.5f)) * 2)));
}
