/*
 * Steps the run's tweens in the order they were added, an order StopOlderThan relies on. Stopping
 * only marks a tween, so the list is not shrunk during a pass; the next Advance removes it.
 */
namespace Keltrava.Engine.Tweens;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance()
    {
        tweens.RemoveAll(static tween => tween.IsDone || tween.Target.IsDestroyed);
        // The count is taken first, so tweens added by callbacks wait for the next pass.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i] is { IsDone: false, Target.ActiveInScene: true } tween)
                Log.Guard(tween.Target, (tween, runner: this), static step => step.tween.Advance(step.runner));
        }
    }

    public void StopOlderThan(Tween newer)
    {
        foreach (var tween in tweens.TakeWhile(tween => tween != newer))
        {
            if (tween.Target == newer.Target && tween.Property == newer.Property)
                tween.Stop();
        }
    }

    public void StopAll(SceneObject target)
    {
        foreach (var tween in tweens)
        {
            if (tween.Target == target)
                tween.Stop();
        }
    }
}
