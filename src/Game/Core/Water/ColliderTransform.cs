namespace Keltrava.Game.Core.Water;

/// <summary>Where a collider was in one step.</summary>
public readonly record struct ColliderTransform(Vector3 position, Quaternion rotation)
{
    public float DegreesTo(ColliderTransform other) =>
        2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(rotation, other.rotation)))) * Scalar.RadiansToDegrees;
}
