/*
 * Moves the targets in list order, each one reaching its end before the next sets off, then rests
 * and raises AnimationDidEnd once for the whole list.
 */
namespace Keltrava.Game.Core.Hints;

/// <summary>Drops objects into place, one after another.</summary>
public sealed class ObjectCollectionAnimationHelper : Component
{
    private const float SharePerFrame = 0.4f;
    private const float SecondsAtRest = 0.5f;

    public event Action? AnimationDidEnd;

    public void StartAnimation(IReadOnlyList<(SceneObject Target, AnimationInfo Way)> animData)
    {
        // Targets that wait for their turn must already be at their starts, or they would show
        // elsewhere until then.
        foreach (var (target, way) in animData)
            target.Transform.Position = way.startPos;
        StartRoutine(Drop(animData));
    }

    private IEnumerator<Wait> Drop(IReadOnlyList<(SceneObject Target, AnimationInfo Way)> animationData)
    {
        foreach (var (target, way) in animationData)
        {
            // The shares are 0.4 and 0.8; 1.2 ends the loop, and the exact end is set after it.
            for (var delta = SharePerFrame; delta < 1; delta += SharePerFrame)
            {
                target.Transform.Position = Vector3.Lerp(way.startPos, way.endPos, delta);
                yield return Wait.Frame;
            }
            target.Transform.Position = way.endPos;
        }
        yield return Wait.Seconds(SecondsAtRest);
        AnimationDidEnd?.Invoke();
    }
}
