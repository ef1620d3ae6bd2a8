/*
 * Assembles a bridge model straight from coordinates, for callers that need its points and
 * elements but no scene. Anchors come first, then each element is joined to the points at its
 * ends, which are created where none exists.
 */
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Driver;

/// <summary>Builds bridges that have no sprites and need no run.</summary>
public static class BareBridge
{
    public static MapObject Of(
        IEnumerable<Vector2> anchors,
        IEnumerable<(Vector2 From, Vector2 To)> elements,
        ConstraintType type = ConstraintType.Wood,
        GameMode mode = GameMode.NormalMode)
    {
        var bridge = new MapObject();
        var material = new MaterialsConfiguration(mode).Config(type);
        // Anchors must be in before the elements, or PointAt would add loose points in their
        // places.
        foreach (var anchor in anchors)
            bridge.AddBaseParticle(anchor);
        // Places are compared exactly, so elements meet only where their ends are given the same
        // coordinates.
        foreach (var (from, to) in elements)
            bridge.AddConstraint(PointAt(from), PointAt(to), material, BridgeLayout.IsRoad(from, to));
        return bridge;

        ParticlePoint PointAt(Vector2 place) => bridge.particlePoints.Find(p => p.vOriginalPos == place) ?? bridge.AddParticlePoint(place);
    }

    /// <summary>Wood between the first level's anchors.</summary>
    public static MapObject OnFirstLevel(IEnumerable<(Vector2 From, Vector2 To)> elements, GameMode mode = GameMode.NormalMode) =>
        Of([new(-6, 0), new(6, 0)], elements, mode: mode);
}
