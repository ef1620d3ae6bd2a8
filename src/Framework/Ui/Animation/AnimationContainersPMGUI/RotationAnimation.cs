/*
 * Eases Euler angles as plain numbers, so 350 to 10 runs back through 340.
 */
namespace Keltrava.Framework.Ui.Animation.AnimationContainersPMGUI;

public sealed class RotationAnimation(Transform transform, Vector3 from, Vector3 to, float animationTime, EasePMGUI ease)
    : AnimationContainerPMGUI(from, to, animationTime, ease)
{
    protected override void Apply(Vector3 value) => transform.LocalEuler = value;
}
