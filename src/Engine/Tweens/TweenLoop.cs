/*
 * Tells Tween.Advance how to turn time past the duration into progress.
 */
namespace Keltrava.Engine.Tweens;

public enum TweenLoop
{
    None,
    Repeat,
    PingPong,
}
