/*
 * Puts a volcano together from a cone in the landscape and a scene object with the moving parts.
 * Model and ModelLava use the same Peak, so the lava lies on the very surface that the land was
 * given. Build adds the lava, then smoke, glare and sparks about the crater, which it takes to be
 * straight above the foot at the full height.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>A dark cone with streams of lava down its near side, a plume of smoke and now and then a burst of sparks.</summary>
internal sealed class Volcano(Vector3 foot, float height, int seed)
{
    private const int Sides = 20;

    /// <summary>
    /// Two whole waves over the height let the lava repeat along a stream. The last term lowers the
    /// mix by up to 0.5 at the sides, so streams are redder at their edges.
    /// </summary>
    private static readonly Texture Crust = Texture.Generate(16, 64, uv => Color.Lerp(
        Color.Hex(0xF2471E), Color.Hex(0xFFC94A),
        0.5f + 0.35f * MathF.Sin(MathF.Tau * uv.Y * 2 + MathF.Sin(uv.X * 9) * 2) - MathF.Abs(uv.X - 0.5f)), repeats: true);

    private readonly Peak cone =
        new(foot, 104, height, seed) { Sides = Sides, Rings = 7, Sharpness = 1.5f, Ruggedness = 0.55f, Crater = 0.11f };

    /// <summary>
    /// The second colour is reached at a share of about 0.77.
    /// </summary>
    public void Model(Landscape land) => land.Mountain(cone, share => Color.Lerp(Color.Hex(0x4E5566), Color.Hex(0x4A2A3A), share * 1.3f));

    public SceneObject Build()
    {
        var volcano = new SceneObject("Volcano");
        var glowing = new Material { Lit = false, Texture = Crust, TakesFog = false, DoubleSided = true };
        volcano.AddChild("Lava", Looks.Landmark(new Mesh(ModelLava), glowing), new LavaFlow { flowSpeed = 0.3f, flowSpeedBackup = 0.3f });

        var crater = foot + Vector3.UnitY * height;
        var smoke = new ParticleSystem(Looks.Veil(Glows.Flake))
        {
            EmissionRate = 1.8f,
            Lifetime = (10, 13),
            Size = (10, 15),
            Growth = 2.6f,
            FadeIn = 0.06f,
            Color = Color.Hex(0x7D6484, 0.8f),
            EndColor = Color.Hex(0xE9D0DE, 0),
            Area = new Vector3(9, 2, 9),
            Velocity = new Vector3(0.3f, 3.4f, 0),
            Scatter = new Vector3(0.6f, 0.5f, 0.5f),
            Acceleration = new Vector3(0.45f, -0.08f, 0),
        };
        volcano.AddLuxuries().AddChild("Smoke", smoke).At(crater);
        // With lifetimes of 10 to 13 seconds, this starts the scene with a grown plume of about 20
        // puffs.
        smoke.Simulate(12);

        var embers = Looks.Veil(Glows.Soft);
        volcano.AddChild("Glare", new MeshRenderer(Mesh.Quad, embers) { Color = Color.Hex(0xFF8A3C, 0.85f) })
            .At(crater + new Vector3(0, 1, -9)).Scaled(34);
        // No emission rate is set, unlike for the smoke; the count goes to the randomiser. At the
        // middle speed a spark peaks after about 1.4 seconds, 13 above the crater, and so lives to
        // fall again.
        volcano.AddChild("Eruption", new VolcanoExplosionRandomiser { numberOfParticles = 90 }, new ParticleSystem(embers)
        {
            Lifetime = (1.6f, 3),
            Size = (2, 4),
            Color = Color.Hex(0xFFD55A),
            EndColor = Color.Hex(0xF2471E, 0.3f),
            Area = new Vector3(8, 1, 8),
            Velocity = new Vector3(0, 19, 0),
            Scatter = new Vector3(9, 8, 9),
            Acceleration = new Vector3(0, -14, 0),
        }).At(crater);
        return volcano;
    }

    private void ModelLava(MeshBuilder m)
    {
        var rings = cone.Surface();
        var noise = new Noise(seed);
        // Raises the lava off the rock and towards the viewer, so the cone does not cut through
        // it.
        var lift = new Vector3(0, 0.7f, -0.9f);
        // Each pair is a side of the cone and a number of steps down from the last ring. The
        // longest stream reads the sixth ring from the end, so the cone needs at least that many.
        foreach (var (side, length) in (ReadOnlySpan<(int, int)>)[(Sides / 2 - 2, 4), (Sides / 2, 5), (Sides / 2 + 2, 3)])
        {
            m.Sheet(length + 1, 2, (step, edge) =>
            {
                // The last factor is -1 or 1 for the two edges; the final step narrows almost to a
                // point.
                var width = (step == length ? 0.05f : 1.9f + noise.At(step, side) * 0.7f) * (edge * 2 - 1);
                return Shapes.Corner(rings[^(step + 1)][side] + lift + Vector3.UnitX * width, Color.White, new Vector2(edge, -step * 0.6f));
            });
        }
        // Fills the crater: one row follows the last ring and the other is a single point above
        // the centre. Side runs up to Sides itself, so each ring must repeat its first point at
        // the end.
        m.Sheet(2, Sides + 1, (row, side) => Shapes.Corner(
            row == 0 ? rings[^1][side] + lift * 0.4f : foot + Vector3.UnitY * (height + 1), Color.White, new Vector2(0.5f, side * 0.3f)));
    }
}
