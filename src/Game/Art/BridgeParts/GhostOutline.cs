using Keltrava.Game.Core.Bridge;
using static Keltrava.Game.Core.Bridge.BridgeLayout;

namespace Keltrava.Game.Art.BridgeParts;

/// <summary>Traces a ghost's near truss in pale strokes with dark edges, which read against any scenery and tell the materials apart.</summary>
internal static class GhostOutline
{
    private const float Edge = 0.1f;
    private const float DashSpacing = 1.1f;

    private static readonly Color Navy = Color.Hex(0x14304F);

    /// <summary>No stroke is wider than the real thing, which covers it once it is built.</summary>
    public static SceneObject Of(MapObject bridge)
    {
        var strokes = new Mesh(m =>
        {
            foreach (var element in bridge.constraints)
                Stroke(m, element, Look(element).Width, Navy);
            foreach (var element in bridge.constraints)
                Stroke(m, element, MathF.Max(Look(element).Width - 2 * Edge, 1.4f * Edge), Look(element).Fill);
            foreach (var joint in bridge.particlePoints.Where(point => !point.IsAnchor))
            {
                Disc(m, joint.vOriginalPos, JointRadius * 0.95f, Navy);
                Disc(m, joint.vOriginalPos, JointRadius * 0.95f - Edge, Color.White);
            }
        });

        // Blended, so that it is painted in order, and after the rest of the ghost.
        var ink = new Material { Lit = false, Blend = Blend.Alpha, DoubleSided = true, TakesFog = false };
        return new SceneObject("Outline", new MeshRenderer(strokes, ink) { Order = 2, CastsShadow = false }).At(0, 0, -TrussZ);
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
