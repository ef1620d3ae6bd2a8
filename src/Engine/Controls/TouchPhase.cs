/*
 * States what a touch does in its frame, from landing to lifting.
 */
namespace Keltrava.Engine.Controls;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
