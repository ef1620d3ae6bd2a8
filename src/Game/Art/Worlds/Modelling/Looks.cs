using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Art.Worlds.Modelling;

/// <summary>The renderers and materials that scenery is made of.</summary>
internal static class Looks
{
    /// <summary>A renderer that even the coarsest reflection shows.</summary>
    /// <param name="still">Set for what neither moves nor changes its looks, so that its picture may be kept.</param>
    public static MeshRenderer Landmark(Mesh mesh, Material material, int order = 0, bool still = false) =>
        new(mesh, material) { Order = order, Mirrored = true, IsStill = still };

    /// <summary>Adds an object for scenery that the lowest quality does without.</summary>
    public static SceneObject AddLuxuries(this SceneObject parent) =>
        parent.AddChild("Luxuries", new ObjectQuality { AppliesAtStart = true });

    /// <summary>A see-through material that is not lit.</summary>
    public static Material Veil(Texture? texture = null, Blend blend = Blend.Alpha) =>
        new() { Lit = false, Blend = blend, Texture = texture, DoubleSided = true, TakesFog = false };
}
