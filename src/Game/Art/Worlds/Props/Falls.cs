/*
 * Builds a waterfall as a scene object whose origin is the lip. Build makes one curtain mesh and
 * shows it through two alternative children, then sets a pool gradient and two particle systems at
 * the foot. ModelCurtain bends a grid along Path, and the foot is worked out from the last entry
 * of Path, so the spray follows when the curve changes.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Core.Water;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Art.Worlds.Props;

/// <summary>A curtain of water that leaves the rock at <paramref name="Lip"/> towards -z, with foam and spray at its foot.</summary>
internal sealed record Falls(Vector3 Lip, float Width, float WaterLevel)
{
    private const int Strands = 8;

    /// <summary>The curtain's path: the share of the drop, and the distance in front of the lip.</summary>
    private static readonly Vector2[] Path =
        [new(0, -22), new(0, 0), new(0.03f, 1.8f), new(0.14f, 3.2f), new(0.45f, 4.6f), new(0.8f, 5.6f), new(1, 6)];

    /// <summary>
    /// Each of 18 strands gets its own phase and one or two whole waves over the height. Whole
    /// waves let the picture repeat without a seam.
    /// </summary>
    private static readonly Texture Streaks = Texture.Generate(128, 64, uv =>
    {
        var strand = (int)(uv.X * 18);
        var noise = new Noise(7);
        var wave = MathF.Sin(MathF.Tau * (uv.Y * (noise.At(strand, 1) > 0 ? 1 : 2) + noise.At(strand)));
        return Color.Lerp(Color.Hex(0xC4E9F5), Color.White, Noise.Step(-0.7f, 0.9f, wave));
    }, repeats: true);

    private float Drop => Lip.Y - WaterLevel;

    public SceneObject Build(Color water)
    {
        var curtain = new Mesh(m => ModelCurtain(m, water));
        var streaked = new Material { Lit = false, Texture = Streaks, DoubleSided = true };
        var plain = new Material { Lit = false, Color = Color.Hex(0xE3F4FA), DoubleSided = true };
        var falls = new SceneObject("Falls").At(Lip);
        var sheets = falls.AddChild("Curtain", new WaterfallWaterMaterial());

        // The switch between the two shows "low" at all qualities but the lowest.
        sheets.AddChild("low", Looks.Landmark(curtain, streaked), new FlowController { speed = 0.4f }, new WaterPause());
        // Starts inactive, since both children draw the same curtain in the same place.
        sheets.AddChild("high", new MeshRenderer(curtain, plain)).Active = false;

        // Relative to the lip: Drop below it and 6.5 in front, just beyond the end of the curtain.
        var foot = new Vector3(0, -Drop, -Path[^1].Y - 0.5f);
        var puffs = Looks.Veil(Glows.Flake);
        // The quad is turned to lie flat, so its local height of 44 becomes its depth along z.
        falls.AddChild("PoolGradient", new MeshRenderer(Mesh.Quad, Looks.Veil(Glows.Soft)) { Order = -1 })
            .At(foot + Vector3.UnitY * 0.1f).Rotated(90, 0, 0).Transform.LocalScale = new Vector3(Width * 2.6f, 44, 1);
        Spray("Foam", new ParticleSystem(puffs)
        {
            EmissionRate = Width * 1.3f,
            Lifetime = (1.4f, 2.4f),
            Size = (2, 3.6f),
            Growth = 1.7f,
            FadeIn = 0.15f,
            Area = new Vector3(Width * 1.15f, 0.5f, 2),
            Velocity = new Vector3(0, 1.1f, -1),
            Scatter = new Vector3(0.9f, 0.7f, 0.5f),
        });
        // At the middle speed a drop peaks after 0.7 seconds, about 2.5 up, and fades before it
        // would be back at the pool after 1.4.
        Spray("Plusk", new ParticleSystem(puffs)
        {
            EmissionRate = Width * 2,
            Lifetime = (0.8f, 1.3f),
            Size = (0.35f, 0.7f),
            EndColor = Color.White.WithAlpha(0.4f),
            Area = new Vector3(Width, 0, 1),
            Velocity = new Vector3(0, 7, -2),
            Scatter = new Vector3(2.5f, 2.5f, 1),
            Acceleration = new Vector3(0, -10, 0),
        });
        return falls;

        void Spray(string name, ParticleSystem particles)
        {
            falls.AddChild(name, particles, new PauseWaterfallParticles()).At(foot);
            // Runs longer than the longest lifetime of 2.4, so the spray is fully grown when first
            // seen.
            particles.Simulate(2.5f);
        }
    }

    private void ModelCurtain(MeshBuilder m, Color water) => m.Sheet(Path.Length, Strands + 1, (step, strand) =>
    {
        var (share, ahead) = (Path[step].X, Path[step].Y);
        // Runs from -0.5 to 0.5. Its square bends the edges back by up to 1.75, and the width
        // grows by 14% towards the foot.
        var across = (float)strand / Strands - 0.5f;
        var point = new Vector3(across * Width * (1 + share * 0.14f), -share * Drop, -ahead + across * across * 7);
        // The second texture coordinate falls both with the drop and with the way forward, so the
        // streaks run on over the lip.
        return Shapes.Corner(point, Color.Lerp(water, Color.White, share * 1.1f + strand % 2 * 0.12f),
            new Vector2(across * Width / 14, (point.Y - ahead) / 30));
    });
}
