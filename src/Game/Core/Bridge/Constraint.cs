using System.Runtime.CompilerServices;

namespace Keltrava.Game.Core.Bridge;

/// <summary>An element of the bridge: it keeps two points at the distance at which they were built.</summary>
public class Constraint
{
    private readonly float restSquared;
    private readonly bool onlyPulls;

    /// <summary>Joins two points; the one that comes first in the points' order becomes <see cref="pp1"/>.</summary>
    public Constraint(ParticlePoint p1, ParticlePoint p2, MaterialConfiguration materialConfig, bool isRoad)
    {
        (pp1, pp2) = ParticlePoint.ComparePP(p1, p2) <= 0 ? (p1, p2) : (p2, p1);
        this.materialConfig = materialConfig;
        this.isRoad = isRoad;
        p1.connectedParticles.Add(p2);
        p2.connectedParticles.Add(p1);
        restLength = Length is > 0 and var length ? length : 1;
        restSquared = restLength * restLength;
        onlyPulls = materialConfig.isCable;

        var share = materialConfig.constrainCoef / (pp1.IsAnchor || pp2.IsAnchor ? 1.7f : 2);
        Shares = (pp1.IsAnchor ? 0 : share, pp2.IsAnchor ? 0 : share);
    }

    public ParticlePoint pp1 { get; }

    public ParticlePoint pp2 { get; }

    public float restLength { get; }

    public MaterialConfiguration materialConfig { get; }

    public bool isRoad { get; }

    public SceneObject? sprite { get; set; }

    public Renderer? spriteColorFace { get; set; }

    /// <summary>A cable's line on the far truss.</summary>
    public Renderer? spriteBackLine { get; set; }

    /// <summary>The rope that draws a cable.</summary>
    public Rope? Rope { get; set; }

    public int Cost => materialConfig.CostOf(restLength);

    public float Length => Vector2.Distance(pp1.vCurrPos, pp2.vCurrPos);

    public bool IsSlack => onlyPulls && Length <= restLength;

    /// <summary>The change of length as a share of what the material bears; above 1 the element breaks, unless it is slack.</summary>
    public float Strain => MathF.Abs(restLength - Length) / materialConfig.maxLengthDiff;

    /// <summary>How much of a correction each end takes.</summary>
    protected (float First, float Second) Shares { get; set; }

    /// <summary>Moves the ends towards the rest length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SatisfyConstraint()
    {
        ref var a = ref pp1.vNewPos;
        ref var b = ref pp2.vNewPos;
        var (dx, dy) = (b.X - a.X, b.Y - a.Y);
        var squared = dx * dx + dy * dy;
        if (onlyPulls && squared <= restSquared)
            return;

        // Close to (length - rest) / (2 rest), without a square root.
        var stretch = 0.5f - restSquared / (restSquared + squared);
        a.X += dx * Shares.First * stretch;
        a.Y += dy * Shares.First * stretch;
        b.X -= dx * Shares.Second * stretch;
        b.Y -= dy * Shares.Second * stretch;
    }

    /// <summary>The distance from a place to the element as it was built.</summary>
    public float DistanceToProjectingPoint(Vector2 p)
    {
        var (a, b) = (pp1.vOriginalPos, pp2.vOriginalPos);
        var along = a == b ? 0 : Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b);
        return Vector2.Distance(p, Vector2.Lerp(a, b, Scalar.Clamp01(along)));
    }

    public void UpdateSpritePosition()
    {
        if (sprite is not null)
            BridgeSpritesManager.Place(sprite, Rope, pp1.vCurrPos, pp2.vCurrPos, restLength);
    }
}
