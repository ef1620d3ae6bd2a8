namespace Keltrava.Game.Core.Water;

/// <summary>Drifts the texture of a water surface, on a material of its own.</summary>
public sealed class Water2DScript : Component
{
    private static readonly Vector2 DriftPerStep = new(0.00066f, 0.00033f);

    private Material material = null!;

    protected override void OnCreate()
    {
        var renderer = Object.Require<MeshRenderer>();
        material = renderer.Material = renderer.Material.Copy();
    }

    protected override void FixedUpdate() => material.TextureOffset += DriftPerStep;
}
