namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Holds a speed of turning; it does nothing with it.</summary>
public sealed class Rotate : Component
{
    public Vector3 speed;
}
