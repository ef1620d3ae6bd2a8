/*
 * Writes the eased values worked out by its base class to the transform's local position.
 */
namespace Keltrava.Framework.Ui.Animation.AnimationContainersPMGUI;

public sealed class MoveAnimation(Transform transform, Vector3 from, Vector3 to, float animationTime, EasePMGUI ease)
    : AnimationContainerPMGUI(from, to, animationTime, ease)
{
    protected override void Apply(Vector3 value) => transform.LocalPosition = value;
}
