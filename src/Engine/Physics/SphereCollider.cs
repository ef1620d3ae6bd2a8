namespace Keltrava.Engine.Physics;

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    public Vector3 Center { get; set => Reshape(ref field, value); }

    private protected override bool HasVolume => Radius > 0;

    private protected override Convex[] MakePieces() => [new Convex([Center], Radius)];
}
