using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using static Keltrava.Game.Core.Bridge.BridgeLayout;

namespace Keltrava.Game.Art.BridgeParts;

/// <summary>
/// Traces a ghost's near truss in pale strokes with dark edges, which read against any scenery and tell the materials apart.
/// It lies in front of the player's beams, so that none of them hides or crosses it, though his joints stay on top. What he has
/// built as the hint has it shrinks to a thin line, so that over a bridge the hint shows what is still to be done.
/// </summary>
internal sealed class GhostOutline(MapObject ghost) : Component
{
    private const float Edge = 0.1f;
    private const float DashSpacing = 1.1f;

    /// <summary>World units in front of the near truss: in front of the faces of its beams, behind those of its joints and anchors.</summary>
    private const float Lift = 0.23f;

    private const float MatchedWidth = 0.2f;

    private static readonly Color Navy = Color.Hex(0x14304F);

    private MeshRenderer strokes = null!;
    private int drawnFor;

    public static SceneObject Of(MapObject bridge) => new SceneObject("Outline").With(new GhostOutline(bridge)).At(0, 0, -TrussZ - Lift);

    protected override void OnCreate()
    {
        // Blended, so that it is painted in order, and after the rest of the ghost.
        var ink = new Material { Lit = false, Blend = Blend.Alpha, DoubleSided = true, TakesFog = false };
        var built = Built();
        strokes = new MeshRenderer(Draw(built), ink) { Order = 2, CastsShadow = false };
        Object.Add(strokes);
        drawnFor = Signature(built);
    }

    protected override void LateUpdate()
    {
        var built = Built();
        var signature = Signature(built);
        if (signature == drawnFor)
            return;
        drawnFor = signature;
        strokes.Mesh = Draw(built);
    }

    /// <summary>The bridge that the player is building, if this ghost is shown over one.</summary>
    private static MapObject? Built() => Refs.Find<PhysicsEngine>()?.bridge;

    /// <summary>Changes when an element is built or removed, in whatever order.</summary>
    private static int Signature(MapObject? built)
    {
        if (built is null)
            return 0;
        var signature = built.constraints.Count;
        foreach (var element in built.constraints)
            signature ^= Key(element).GetHashCode();
        return signature;
    }

    private static (Vector2, Vector2, ConstraintType) Key(Constraint element)
    {
        var (a, b) = (element.pp1.vOriginalPos, element.pp2.vOriginalPos);
        var inOrder = a.X < b.X || (a.X == b.X && a.Y < b.Y);
        return (inOrder ? a : b, inOrder ? b : a, element.materialConfig.type);
    }

    private Mesh Draw(MapObject? built)
    {
        var done = built?.constraints.Select(Key).ToHashSet() ?? [];
        var joints = built?.particlePoints.Select(point => point.vOriginalPos).ToHashSet() ?? [];
        var matched = ghost.constraints.Where(element => done.Contains(Key(element))).ToList();
        var missing = ghost.constraints.Except(matched).ToList();
        var loose = ghost.particlePoints.Where(point => !point.IsAnchor && !joints.Contains(point.vOriginalPos)).ToList();
        return new Mesh(m =>
        {
            // What is built as the hint has it keeps a thin line down its middle, so that the hint is seen to be there.
            foreach (var element in matched)
                Stroke(m, element, MatchedWidth, Navy);
            foreach (var element in matched)
                Stroke(m, element, MatchedWidth - Edge, Look(element).Fill);
            foreach (var element in missing)
                Stroke(m, element, Look(element).Width, Navy);
            foreach (var element in missing)
                Stroke(m, element, MathF.Max(Look(element).Width - 2 * Edge, 1.4f * Edge), Look(element).Fill);
            foreach (var joint in loose)
            {
                Disc(m, joint.vOriginalPos, JointRadius * 0.95f, Navy);
                Disc(m, joint.vOriginalPos, JointRadius * 0.95f - Edge, Color.White);
            }
        });
    }

    private static (float Width, Color Fill) Look(Constraint element) => element.materialConfig.type switch
    {
        ConstraintType.Wood => (0.4f, Color.Hex(0xFFF4DC)),
        ConstraintType.Steel => (0.52f, Color.Hex(0x9FD4FF)),
        _ => (0.29f, Color.White),
    };

    private static void Stroke(MeshBuilder m, Constraint element, float width, Color color)
    {
        var (from, to) = (element.pp1.vOriginalPos.WithZ(0), element.pp2.vOriginalPos.WithZ(0));
        var side = Vector3.Cross(to - from, Vector3.UnitZ).Normalized() * width / 2;

        // A cable is dashed, or it would pass for a real one.
        var dashes = element.materialConfig.isCable ? (int)MathF.Ceiling(element.restLength / DashSpacing) : 1;
        var step = (to - from) / dashes;
        var dash = element.materialConfig.isCable ? step * 0.65f : step;
        for (var i = 0; i < dashes; i++, from += step)
            m.Quad(from - side, from + side, from + dash + side, from + dash - side, color);
    }

    private static void Disc(MeshBuilder m, Vector2 center, float radius, Color color)
    {
        const int Sides = 16;
        var rim = Enumerable.Range(0, Sides).Select(i => MathF.SinCos(MathF.Tau * i / Sides));
        m.Face([.. rim.Select(way => (center + new Vector2(way.Sin, way.Cos) * radius).WithZ(0))], [color]);
    }
}
