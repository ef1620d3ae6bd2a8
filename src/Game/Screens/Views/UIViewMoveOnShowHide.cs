/*
 * Supplies the local position as the value that the base class tweens between its two placements.
 */
namespace Keltrava.Game.Screens.Views;

/// <summary>Slides its object in and out.</summary>
public sealed class UIViewMoveOnShowHide : UIViewTweenOnShowHide<Vector3>
{
    public Vector3 displacement { get; set; }

    protected override Vector3 Current
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>
    /// Authored at x 100 with a displacement of x -300, the other end is x -200.
    /// </summary>
    protected override Vector3 Other(Vector3 authored) => authored + displacement;

    protected override void Animate(Vector3 from, Vector3 to, float seconds, Ease ease, float delay) =>
        Tween.MoveLocal(Object, to, seconds, ease, delay);
}
