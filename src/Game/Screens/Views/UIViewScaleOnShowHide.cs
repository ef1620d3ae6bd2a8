/*
 * Supplies the local scale as the value that the base class tweens between the authored scale and
 * toScale.
 */
namespace Keltrava.Game.Screens.Views;

/// <summary>Grows and shrinks its object, always over the whole way.</summary>
public sealed class UIViewScaleOnShowHide : UIViewTweenOnShowHide<Vector3>
{
    public Vector3 toScale { get; set; }

    protected override Vector3 Current
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override Vector3 Other(Vector3 authored) => toScale;

    protected override void Animate(Vector3 from, Vector3 to, float seconds, Ease ease, float delay)
    {
        // Set before the tween, so the object holds the starting scale through any delay.
        Current = from;
        Tween.Scale(Object, to, seconds, ease, delay);
    }
}
