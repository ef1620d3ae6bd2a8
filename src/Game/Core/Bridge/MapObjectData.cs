using Keltrava.Game.Art.BridgeParts;

namespace Keltrava.Game.Core.Bridge;

/// <summary>A bridge at rest, by the places at which it was built: an undo snapshot, a stored bridge or a hint.</summary>
public sealed partial class MapObjectData
{
    private const float SamePlace = 0.00001f;

    /// <summary>Lines take no shade, so they would outshine the ghost's beams.</summary>
    private const float GhostRopeAlpha = 0.4f;

    /// <summary>Far outside any level; a point beyond it can only be damage.</summary>
    private const float FarthestPlace = 10000;

    public MapObjectData()
    {
    }

    /// <summary>A snapshot of a bridge that is not in a run.</summary>
    public MapObjectData(MapObject bridge)
    {
        foreach (var point in bridge.particlePoints)
            (point.IsAnchor ? basePoints : pointsData).Add(point.vOriginalPos);
        foreach (var element in bridge.constraints)
        {
            constraintData.AddRange(element.pp1.vOriginalPos, element.pp2.vOriginalPos);
            constraintTypeData.Add(element.materialConfig.type);
            constraintIsRoadData.Add(element.isRoad);
        }
    }

    public List<Vector2> pointsData { get; init; } = [];

    /// <summary>Two ends for each element.</summary>
    public List<Vector2> constraintData { get; init; } = [];

    public List<ConstraintType> constraintTypeData { get; init; } = [];

    public List<bool> constraintIsRoadData { get; init; } = [];

    /// <summary>Written but never read: anchors come from the level.</summary>
    public List<Vector2> basePoints { get; init; } = [];

    /// <summary>Builds the bridge on the open level's anchors, of the current mode's materials.</summary>
    public MapObject MapObject()
    {
        var bridge = Bridge.MapObject.ForLevel();
        if (!BuildOn(bridge, Refs.MaterialsConfiguration))
            Log.Error($"A stored bridge of {Scene.Name} is damaged; only its sound parts were built.");
        return bridge;
    }

    /// <summary>Builds the bridge as a translucent ghost that nothing collides with.</summary>
    public SceneObject HintObject()
    {
        // Slightly lower, further back and smaller, so that a real element built in the same place covers it.
        var ghost = new SceneObject("HintParent").At(0, -0.02f, 0.05f);
        var material = Resources.Require<Material>("BridgePartsMaterials/Ghost");
        var bridge = MapObject();
        foreach (var sprite in bridge.Sprites())
        {
            sprite.SetParent(ghost);
            sprite.Transform.LocalScale = sprite.Get<Rope>() is null ? new Vector3(0.99f, 0.99f, 1) : Vector3.One;
        }
        foreach (var collider in ghost.GetAllInChildren<Collider>())
            collider.DestroyNow();
        foreach (var mesh in ghost.GetAllInChildren<MeshRenderer>())
            (mesh.Material, mesh.CastsShadow) = (material, false);
        foreach (var line in ghost.GetAllInChildren<LineRenderer>())
            (line.Material, line.Color) = (material, Color.White.WithAlpha(GhostRopeAlpha));
        return ghost.With(GhostOutline.Of(bridge));
    }

    /// <summary>Adds the joints and elements to a bridge that has its anchors. False when some were damaged and left out.</summary>
    public bool BuildOn(MapObject bridge, MaterialsConfiguration materials)
    {
        foreach (var place in pointsData.Where(place => place.Length() < FarthestPlace))
            bridge.AddParticlePoint(place);

        var count = Math.Min(constraintData.Count / 2, Math.Min(constraintTypeData.Count, constraintIsRoadData.Count));
        for (var i = 0; i < count && materials.HasMaterials; i++)
        {
            var p1 = bridge.GetParticlePointClosestTo(constraintData[2 * i], SamePlace);
            var p2 = bridge.GetParticlePointClosestTo(constraintData[2 * i + 1], SamePlace);
            if (p1 is not null && p2 is not null && p1 != p2 && !p1.IsConnectedWith(p2))
                bridge.AddConstraint(p1, p2, materials.Config(constraintTypeData[i]), constraintIsRoadData[i]);
        }

        // The player could never remove a joint that has no element.
        foreach (var loose in bridge.particlePoints.FindAll(point => point.numOfAttachedConstraints == 0))
            bridge.RemoveParticePoint(loose);

        var built = bridge.constraints.Count;
        return constraintData.Count == 2 * built && constraintTypeData.Count == built && constraintIsRoadData.Count == built
            && pointsData.Count == bridge.particlePoints.Count(point => !point.IsAnchor);
    }
}
