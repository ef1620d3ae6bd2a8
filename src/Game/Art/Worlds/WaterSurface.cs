/*
 * Builds one grid of the level's water and hangs it on two child objects, of which only the
 * mirroring one starts active. Build hands Model to the shared mesh as a delegate, and Model
 * colours the corners by distance and haze. The corners are relative to the middle of the gap at
 * water level, which is where Build places both objects.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Core.Water;

namespace Keltrava.Game.Art.Worlds;

/// <summary>The two looks of a level's water: one that mirrors the scene and a plain one.</summary>
internal static class WaterSurface
{
    /// <summary>
    /// Must ascend from 0, since Model mirrors all but the 0 to get 25 lines each way. The gaps
    /// widen outwards, so corners lie close near the bridge and far apart at the horizon.
    /// </summary>
    private static readonly float[] Steps = [0, 7, 15, 25, 38, 55, 80, 115, 165, 240, 350, 500, River.WorldRadius + 60];

    private static readonly Texture Ripples = Texture.Generate(128, 128, uv =>
    {
        // The factors of uv.X and uv.Y within a full turn are whole numbers, so the pattern meets
        // itself at the edges when the texture repeats.
        var swell = MathF.Sin(MathF.Tau * (uv.Y * 5 + 0.35f * MathF.Sin(MathF.Tau * uv.X * 2))) + MathF.Sin(MathF.Tau * (uv.X * 3 + uv.Y * 2))
            + MathF.Sin(MathF.Tau * (uv.Y * 9 - uv.X));
        return Color.White.Shaded(0.92f + 0.08f * Noise.Step(1.3f, 1.7f, swell));
    }, repeats: true);

    /// <summary>Adds both looks to an object that lies at the surface.</summary>
    public static void Build(SceneObject water, Site site, Climate climate, Baker baker)
    {
        var mesh = new Mesh(m => Model(m, site, climate, baker));
        var plain = new Material { Lit = false, Texture = Ripples, Emission = new Color(0.04f, 0.04f, 0.04f) };
        SceneObject[] looks =
        [
            water.AddChild("WaterHQ", new MeshRenderer(mesh, new Material { Lit = false }) { Order = 1, Mirrored = false },
                new ReflectingWater(), new Water2DScript()),
            water.AddChild("WaterLQ", new MeshRenderer(mesh, plain) { Order = 1 }, new Water2DScript()),
        ];
        looks[1].Active = false;
        foreach (var look in looks)
            look.Transform.Position = new Vector3(site.Middle, site.WaterLevel, 0);
    }

    private static void Model(MeshBuilder m, Site site, Climate climate, Baker baker)
    {
        float[] lines = [.. Steps.Skip(1).Select(step => -step).Reverse(), .. Steps];
        m.Sheet(lines.Length, lines.Length, (row, column) =>
        {
            var point = new Vector3(lines[column], 0, lines[row]);
            var color = Color.Lerp(climate.DeepWater, climate.Shallows, 0.75f * Noise.Step(-25, 110, point.Z < 0 ? point.Z : point.Length()));
            // Haze depends on the place in the world, so the offset that Build gives the objects
            // is added back here.
            color = Color.Lerp(color, climate.Haze, baker.HazeAt(point + new Vector3(site.Middle, site.WaterLevel, 0)));
            return Shapes.Corner(point, color.WithAlpha(0.3f + 0.4f * Noise.Step(-15, 150, point.Z)), new Vector2(point.X, point.Z) / 34);
        });
    }
}
