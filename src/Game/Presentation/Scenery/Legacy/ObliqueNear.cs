namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Names a plane for a camera to clip at; it does nothing with it.</summary>
public sealed class ObliqueNear : Component
{
    public Transform? plane;
}
