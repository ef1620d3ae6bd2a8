/*
 * Supplies the rotation part of the inherited show and hide tween, working on local Euler angles.
 */
namespace Keltrava.Game.Screens.Views.Legacy;

/// <summary>Turns its object in and out.</summary>
public sealed class UIViewRotateOnShowHide : UIViewTweenOnShowHide<Vector3>
{
    public Vector3 toRotation { get; set; }

    protected override Vector3 Current
    {
        get => Transform.LocalEuler;
        set => Transform.LocalEuler = value;
    }

    /// <summary>
    /// The authored rotation is ignored, so toRotation is an absolute angle and not an offset.
    /// </summary>
    protected override Vector3 Other(Vector3 authored) => toRotation;

    protected override void Animate(Vector3 from, Vector3 to, float seconds, Ease ease, float delay) =>
        Tween.RotateLocal(Object, to, seconds, ease, delay);
}
