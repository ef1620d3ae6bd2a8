namespace Keltrava.Game.Presentation.Cameras.Legacy;

/// <summary>The side of a level that a camera bound guards.</summary>
public enum BoundsSide
{
    Left,
    Right,
}
