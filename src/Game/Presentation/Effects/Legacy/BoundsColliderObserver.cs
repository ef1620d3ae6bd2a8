using Keltrava.Game.Presentation.Cameras.Legacy;

namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>A trigger volume that knows whether the main camera is inside it.</summary>
public class BoundsColliderObserver : Component, ITriggerListener
{
    public BoundsSide boundSide { get; init; }
    public bool isCollision { get; private set; }

    public void OnTriggerEnter(Collider other) => isCollision |= IsMainCamera(other);

    public void OnTriggerExit(Collider other) => isCollision &= !IsMainCamera(other);

    private static bool IsMainCamera(Collider other) => other.Object.Name == "Main Camera";
}
