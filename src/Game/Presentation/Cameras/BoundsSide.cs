namespace Keltrava.Game.Presentation.Cameras;

/// <summary>The side of a level that a camera bound guards.</summary>
public enum BoundsSide
{
    Left,
    Right,
}
