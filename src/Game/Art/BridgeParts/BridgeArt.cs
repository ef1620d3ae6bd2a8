/*
 * Puts materials and part templates under the paths by which other code looks them up. Register is
 * the entry point and also calls Joints and GridArt to add theirs. Solid and RopeLine fetch their
 * materials back by path, so Register has to run before either is used. Beams come from
 * Beams.Create, while the cable is put together here from two lines.
 */
using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Art.BridgeParts;

/// <summary>Registers the templates and materials of which bridges are drawn.</summary>
public static class BridgeArt
{
    private const string SolidPath = "BridgePartsMaterials/Solid";
    private const float RopeWidth = 0.3f;
    private const float FarRopeShade = 0.45f;

    private static readonly Color RopeSteel = Color.Hex(0xE4ECF5);

    /// <summary>Slanting strands between dark edges, so that a rope shows against both a pale sky and a dark one.</summary>
    private static readonly Texture Strands = Texture.Generate(32, 32, repeats: true, colorAt: uv =>
    {
        // The phase grows by one full turn across the tile each way, so the slant meets itself
        // where the texture repeats. At uv (0.5, 0.5) the shade is 1, at (0, 0.5) it is 0.72.
        var strand = 0.5f + 0.5f * MathF.Cos((uv.X + uv.Y) * MathF.Tau);
        return Color.White.Shaded(MathF.Abs(uv.Y - 0.5f) > 0.28f ? 0.16f : 0.72f + 0.28f * strand);
    });

    /// <summary>The one material of all vertex-coloured parts.</summary>
    internal static Material Solid => Resources.Require<Material>(SolidPath);

    public static void Register()
    {
        Resources.Register(SolidPath, () => new Material());
        Resources.Register("BridgePartsMaterials/Ghost", () => new Material
        {
            Color = Color.White.WithAlpha(0.5f),
            Emission = new Color(0.2f, 0.26f, 0.34f),
            Blend = Blend.Alpha,
        });
        Resources.Register("StressMaterials/colorMaterial", () => new Material { Lit = false, Emission = new Color(0.04f, 0.02f, 0.1f) });
        Resources.Register("StressMaterials/ropeColorMaterial", () => new Material { Lit = false, Texture = Strands });
        Resources.Register("StressMaterials/ropeClearMaterial", () => new Material { Lit = false, Texture = Strands, Color = RopeSteel });

        Resources.RegisterTemplate(ElementTemplate.Cable.Path, Cable);
        foreach (var template in ElementTemplate.AllBeams)
            Resources.RegisterTemplate(template.Path, () => Beams.Create(template));
        Joints.Register();
        GridArt.Register();
    }

    private static SceneObject Cable()
    {
        var (near, far) = (RopeLine(), RopeLine());
        far.Material.Color = RopeSteel.Shaded(FarRopeShade);
        return new SceneObject(ElementTemplate.Cable.Name, new SceneObject("stress", near), new SceneObject("backline", far))
            .With(new Rope(near, far));
    }

    /// <summary>
    /// Each line gets its own copy of the material, so that Cable can darken the far rope without
    /// touching the near one or the registered material.
    /// </summary>
    private static LineRenderer RopeLine() =>
        new(Resources.Require<Material>("StressMaterials/ropeClearMaterial").Copy()) { InWorldSpace = false, Width = RopeWidth };
}
