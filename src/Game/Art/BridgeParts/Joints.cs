using Keltrava.Game.Core.Bridge;
using static Keltrava.Game.Core.Bridge.BridgeLayout;

namespace Keltrava.Game.Art.BridgeParts;

/// <summary>Models joints and anchors: on each truss a dark hub around a coloured disc, yellow for a joint and red for an anchor.</summary>
public static class Joints
{
    private const string YellowPath = "BridgePartsMaterials/JointYellow";
    private const float AnchorRadius = 0.5f;
    private const float HubReach = 0.26f;

    /// <summary>A joint counts as in the ground only when its centre all but is.</summary>
    private const float ProbeRadius = 0.1f;

    private static readonly Color Iron = Color.Hex(0x39414D);
    private static readonly Mesh Hubs = new(m => OnBothTrusses(m, JointRadius, HubReach, Iron, HubReach));
    private static readonly Mesh Discs = new(m => OnBothTrusses(m, JointRadius - 0.11f, HubReach + 0.04f, Color.White));
    private static readonly Mesh JoinedHubs = new(m => m.Add(Hubs).Cylinder(new(0, 0, -TrussZ), new(0, 0, TrussZ), 0.12f, Iron.Shaded(1.5f), 8));
    private static readonly Mesh AnchorDiscs = new(m => OnBothTrusses(m, AnchorRadius - 0.17f, HubReach + 0.1f, Color.White));

    private static readonly Mesh AnchorPlates = new(m =>
    {
        OnBothTrusses(m, AnchorRadius, HubReach + 0.03f, Iron, HubReach);
        OnBothTrusses(m, AnchorRadius - 0.08f, HubReach + 0.06f, Color.White);
    });

    public static SceneObject Anchor(float size = 1) => new(
        "BasePoint",
        new SceneObject("Circle", new MeshRenderer(AnchorPlates, BridgeArt.Solid), Disc(AnchorDiscs, StressMaterials.RedPath)))
    {
        Transform = { LocalScale = new Vector3(size, size, 1) },
    };

    internal static void Register()
    {
        Resources.Register(YellowPath, () => new Material { Lit = false, Color = Color.Hex(0xFFD23C) });
        Resources.Register(StressMaterials.RedPath, () => new Material { Lit = false, Color = Color.Hex(0xE8392F) });
        Resources.RegisterTemplate(BridgeSpritesManager.PlainJoint, () => Joint("Circle", Hubs));
        Resources.RegisterTemplate(BridgeSpritesManager.ConnectedJoint, () => Joint("CircleConnected", JoinedHubs));
    }

    private static SceneObject Joint(string name, Mesh hubs) => new(
        name,
        new MeshRenderer(hubs, BridgeArt.Solid),
        new SphereCollider { Radius = ProbeRadius, IsTrigger = true, Detects = default },
        Disc(Discs, YellowPath));

    private static SceneObject Disc(Mesh mesh, string material) =>
        new("Disc", new MeshRenderer(mesh, Resources.Require<Material>(material)) { CastsShadow = false });

    /// <summary>
    /// Two round plates that reach so far out of their trusses, and so far in. Colours stay outside: of the far truss the player sees
    /// only dark hubs, and is not tempted to grab them.
    /// </summary>
    private static void OnBothTrusses(MeshBuilder m, float radius, float outwards, Color color, float inwards = 0)
    {
        foreach (var side in new[] { -Vector3.UnitZ, Vector3.UnitZ })
            m.Cylinder(side * (TrussZ - inwards), side * (TrussZ + outwards), radius, color, sides: 16);
    }
}
