using Keltrava.Game.Art.BridgeParts;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Construction;

namespace Keltrava.Game.Scenes.Level;

/// <summary>The objects of a level with which the player builds: the anchors, the bridge's engine, the input and the grid.</summary>
public static class ConstructionBuilder
{
    /// <summary>A wider gap is seen from farther off, and its anchors grow so that they stay easy to spot.</summary>
    private const float WidestGapWithPlainAnchors = 36;

    /// <summary>How far the grid reaches beyond the outermost anchors, its fading edge included.</summary>
    private static readonly Vector2 GridMargin = new(13.5f, 18);

    public static void Build(IEnumerable<Vector2> anchors)
    {
        Vector2[] places = [.. anchors];
        var (min, max) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        var anchorSize = Math.Clamp((max.X - min.X) / WidestGapWithPlainAnchors, 1, 1.6f);
        _ = new SceneObject("BridgeBasePoints", [.. places.Select(place => Joints.Anchor(anchorSize).At(place.WithZ(0)))]);
        _ = new SceneObject("Engine", new PhysicsEngine(), new EngineController(), new TouchesInput());
        _ = GridArt.Create(Rect.Between(min - GridMargin, max + GridMargin));
    }
}
