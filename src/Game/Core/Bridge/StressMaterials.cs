namespace Keltrava.Game.Core.Bridge;

/// <summary>The looks of stress, from green through yellow to red, and the neutral look for when stress is not shown.</summary>
public sealed class StressMaterials : Component
{
    public const string RedPath = "BridgePartsMaterials/BasePointRed";
    public const int Highest = PhysicsEngine.L - 1;
    public const int Neutral = PhysicsEngine.L;

    public Material[] constraintMaterials { get; } = new Material[Neutral + 1];

    public Material[] ropeConstraintMaterials { get; } = new Material[Neutral + 1];

    /// <summary>The look of joints during a run.</summary>
    public Material praticlePointRedMaterial { get; } = Resources.Require<Material>(RedPath);

    /// <summary>Colours the face of a beam, or the line of a cable. The neutral look of a beam is white.</summary>
    public void Show(Renderer face, int stress)
    {
        if (face is MeshRenderer strip)
        {
            strip.Material = constraintMaterials[stress];
            strip.Enabled = true;
        }
        else if (face is LineRenderer line)
        {
            line.Material.Color = ropeConstraintMaterials[stress].Color; // Each rope has its own material, tiled to its length.
        }
    }

    protected override void OnCreate() => Initialize();

    private void Initialize()
    {
        var beam = Resources.Require<Material>("StressMaterials/colorMaterial");
        var rope = Resources.Require<Material>("StressMaterials/ropeColorMaterial");
        for (var i = 0; i <= Highest; i++)
        {
            // Channels run up to 2: the faces that take them are mid grey.
            var ramp = i / 32f;
            var color = new Color(MathF.Min(ramp, 2), MathF.Min(4 - ramp, 2), 0);
            constraintMaterials[i] = Coloured(beam, color);
            ropeConstraintMaterials[i] = Coloured(rope, color.Shaded(0.5f));
        }
        constraintMaterials[Neutral] = Coloured(beam, Color.White);
        ropeConstraintMaterials[Neutral] = Resources.Require<Material>("StressMaterials/ropeClearMaterial");
    }

    private static Material Coloured(Material template, Color color)
    {
        var copy = template.Copy();
        copy.Color = color;
        return copy;
    }
}
