namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Holds a speed of scrolling; it does nothing with it.</summary>
public sealed class SetScrollSpeed : Component
{
    public bool flipDirection;
    public float speed;
}
