using Keltrava.Game.Core.Bridge;

namespace Keltrava.Driver;

/// <summary>Reads and writes stored bridges as plain lists of elements.</summary>
public static class StoredBridges
{
    public static IEnumerable<(Vector2 From, Vector2 To, ConstraintType Type)> Elements(this MapObjectData bridge) =>
        bridge.constraintData.Chunk(2).Zip(bridge.constraintTypeData, (ends, type) => (ends[0], ends[^1], type));

    /// <summary>Each element must be given from its left end, or if upright from its lower one, as the game stores it.</summary>
    public static MapObjectData Of(IReadOnlyList<Vector2> anchors, IReadOnlyList<(Vector2 From, Vector2 To, ConstraintType Type)> elements)
    {
        List<Vector2> ends = [.. elements.SelectMany(element => new[] { element.From, element.To })];
        return new MapObjectData
        {
            pointsData = [.. ends.Except(anchors)],
            constraintData = ends,
            constraintTypeData = [.. elements.Select(element => element.Type)],
            constraintIsRoadData = [.. elements.Select(element => BridgeLayout.IsRoad(element.From, element.To))],
            basePoints = [.. anchors],
        };
    }
}
