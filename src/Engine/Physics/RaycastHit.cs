namespace Keltrava.Engine.Physics;

/// <summary>Where a ray entered a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}
