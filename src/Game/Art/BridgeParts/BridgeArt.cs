using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Art.BridgeParts;

/// <summary>Registers the templates and materials of which bridges are drawn.</summary>
public static class BridgeArt
{
    private const string SolidPath = "BridgePartsMaterials/Solid";
    private const float RopeWidth = 0.24f;

    private static readonly Color RopeSteel = Color.Hex(0x6F7C8D);

    /// <summary>Slanting strands that darken towards the rope's edges.</summary>
    private static readonly Texture Strands = Texture.Generate(32, 32, repeats: true, colorAt: uv =>
    {
        var strand = 0.5f + 0.5f * MathF.Cos((uv.X + uv.Y) * MathF.Tau);
        return Color.White.Shaded((0.62f + 0.38f * strand) * (0.55f + 0.45f * MathF.Sin(uv.Y * MathF.PI)));
    });

    /// <summary>The one material of all vertex-coloured parts.</summary>
    internal static Material Solid => Resources.Require<Material>(SolidPath);

    public static void Register()
    {
        Resources.Register(SolidPath, () => new Material());
        Resources.Register("BridgePartsMaterials/Ghost", () => new Material
        {
            Color = Color.White.WithAlpha(0.5f),
            Emission = new Color(0.52f, 0.58f, 0.62f),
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
        return new SceneObject(ElementTemplate.Cable.Name, new SceneObject("stress", near), new SceneObject("backline", far))
            .With(new Rope(near, far));
    }

    private static LineRenderer RopeLine() =>
        new(Resources.Require<Material>("StressMaterials/ropeClearMaterial").Copy()) { InWorldSpace = false, Width = RopeWidth };
}
