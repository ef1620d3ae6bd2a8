namespace Keltrava.Engine.Physics.Legacy;

/// <summary>A rod with round ends along the object's y axis. Its radius grows with the largest of the object's scales.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip; a capsule is never lower than the ball of its radius.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    public Vector3 Center { get; set => Reshape(ref field, value); }

    private protected override bool HasVolume => Radius > 0;

    private protected override Convex[] MakePieces()
    {
        var toEnd = Vector3.UnitY * MathF.Max(Height / 2 - Radius, 0);
        return [new Convex([Center - toEnd, Center + toEnd], Radius)];
    }
}
