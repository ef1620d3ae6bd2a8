/*
 * Builds the scene object for a breaking part out of particle systems. The textures are painted
 * from formulas once and shared, while Look wraps one in a new unlit material for each system.
 * Build repeats the same bursts at two depths, one for each truss: dust and flash hang directly on
 * the effect, and the rest is sorted into a wooden and a metal group, both of which are handed to
 * the script.
 */
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Presentation.Effects;

namespace Keltrava.Game.Art.Effects;

/// <summary>What flies from a part that breaks: a flash, dust and its two halves, with splinters or sparks.</summary>
public static class BreakEffect
{
    private static readonly Vector3 Gravity = new(0, -18, 0);

    /// <summary>
    /// The clamp has to come before the power: in the corners 1 - length falls to about -0.41, and
    /// a negative base with exponent 1.5 gives NaN.
    /// </summary>
    private static readonly Texture Glow = Shape(p => MathF.Pow(Scalar.Clamp01(1 - p.Length()), 1.5f));
    /// <summary>
    /// Five lobes, as the outline's radius swings between 0.72 and 0.92. The factor 2.2 lets the
    /// value climb from 0 at the outline to 1 about 0.45 further in, which makes a soft rim.
    /// </summary>
    private static readonly Texture Puff = Shape(p => (0.82f + 0.1f * MathF.Cos(5 * MathF.Atan2(p.Y, p.X)) - p.Length()) * 2.2f);
    private static readonly Texture Shard = Shape(p => (0.26f * (1 - MathF.Abs(p.X)) - MathF.Abs(p.Y - 0.08f * MathF.Abs(p.X))) * 24);

    /// <summary>Half a beam: square at one end, jagged at the other, and darker along its underside.</summary>
    private static readonly Texture Stump = Texture.Generate(64, 64, uv =>
    {
        var p = uv * 2 - Vector2.One;
        // The smallest of the distances to the long sides, the square end and the jagged end is
        // positive only within all of them. The sine moves the jagged end between x = 0.65 and
        // 0.95.
        var inside = MathF.Min(0.14f - MathF.Abs(p.Y), MathF.Min(p.X + 0.95f, 0.8f + 0.15f * MathF.Sin(p.Y * 55) - p.X));
        return Color.White.Shaded(p.Y < -0.04f ? 0.65f : 1).WithAlpha(inside * 40);
    });

    private static readonly Texture Star = Shape(p => (1 - MathF.Sqrt(MathF.Abs(p.X)) - MathF.Sqrt(MathF.Abs(p.Y))) * 5 + 0.6f * (1 - p.Length()));

    public static SceneObject Build()
    {
        var (splinters, sparks) = (new SceneObject("Splinters"), new SceneObject("Sparks"));
        var effect = new SceneObject("BreakEffect", splinters, sparks, new BridgeShurikenEffectScript { wood = splinters, metal = sparks });
        foreach (var z in (float[])[BridgeLayout.FrontZ - 0.3f, BridgeLayout.TrussZ])
        {
            effect.AddChild("Burst", Dust(), Flash()).At(0, 0, z);
            splinters.AddChild("Burst", Debris(Color.Hex(0xF0C484), 12, 1.1f), Debris(Color.Hex(0x94602F), 9, 2), Halves(Color.Hex(0xC98A45)))
                .At(0, 0, z);
            sparks.AddChild("Burst", Debris(Color.Hex(0x55616E), 7, 1.4f), Sparks(), Halves(Color.Hex(0x5C6875))).At(0, 0, z);
        }

        return effect;
    }

    private static ParticleSystem Flash() => new(Look(Star, Blend.Additive))
    {
        Burst = 2,
        Lifetime = (0.16f, 0.24f),
        Size = (2.5f, 3.5f),
        Growth = 2,
        Spin = 2,
        Color = Color.Hex(0xFFF3C8),
        EndColor = Color.Hex(0xFFB040, 0),
    };

    /// <summary>
    /// The acceleration points up, unlike Gravity, so dust drifts upwards while its end colour
    /// fades it out.
    /// </summary>
    private static ParticleSystem Dust() => new(Look(Puff, Blend.Alpha))
    {
        Burst = 7,
        Lifetime = (0.6f, 1.3f),
        Size = (0.9f, 1.6f),
        Growth = 2.6f,
        Area = new Vector3(2, 0.4f, 1),
        Scatter = new Vector3(1.7f),
        Acceleration = new Vector3(0, 0.6f, 0),
        Spin = 1,
        Color = Color.Hex(0xF1E7D6, 0.6f),
        EndColor = Color.Hex(0xD9D2C6, 0),
    };

    /// <summary>
    /// The size given is the upper bound: 1.1 makes shards from 0.55 to 1.1. Start and end colour
    /// are the same, so shards do not fade.
    /// </summary>
    private static ParticleSystem Debris(Color color, int count, float size) => new(Look(Shard, Blend.Alpha))
    {
        Burst = count,
        Lifetime = (1, 1.7f),
        Size = (size / 2, size),
        Area = new Vector3(2.5f, 0.3f, 0.5f),
        Scatter = new Vector3(5.5f, 8, 3),
        Acceleration = Gravity,
        Spin = 12,
        Color = color,
        EndColor = color,
        Growth = 0.5f,
    };

    /// <summary>
    /// The area stretches only along x, so both pieces start on the beam's line. They live up to
    /// 2.6, longer than the other particles, and so set how long the effect needs to play out.
    /// </summary>
    private static ParticleSystem Halves(Color color) => new(Look(Stump, Blend.Alpha))
    {
        Burst = 2,
        Lifetime = (2.2f, 2.6f),
        Size = (2.4f, 3.2f),
        Area = new Vector3(3.5f, 0, 0),
        Scatter = new Vector3(2, 3, 1),
        Acceleration = Gravity * 0.7f,
        Spin = 5,
        Color = color,
        EndColor = color,
    };

    /// <summary>
    /// No spin is set, since Glow is round and a turn would not show.
    /// </summary>
    private static ParticleSystem Sparks() => new(Look(Glow, Blend.Alpha))
    {
        Burst = 34,
        Lifetime = (0.35f, 0.9f),
        Size = (0.5f, 1),
        Growth = 0.4f,
        Scatter = new Vector3(10, 10, 5),
        Acceleration = Gravity,
        Color = Color.Hex(0xFFF6A8),
        EndColor = Color.Hex(0xFF6A14, 0.8f),
    };

    private static Material Look(Texture texture, Blend blend) => new() { Texture = texture, Blend = blend, Lit = false };

    /// <summary>A white picture whose opacity is a function of the place, from -1 to 1 each way.</summary>
    private static Texture Shape(Func<Vector2, float> opacity) =>
        Texture.Generate(64, 64, uv => Color.White.WithAlpha(opacity(uv * 2 - Vector2.One)));
}
