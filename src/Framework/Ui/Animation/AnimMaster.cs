using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Ui.Animation.AnimMaster>;

namespace Keltrava.Framework.Ui.Animation;

/// <summary>
/// Runs short linear tweens on the real clock, each known by an id. Exactly one of the three events ends a tween,
/// unless the scene changes first.
/// </summary>
public sealed partial class AnimMaster : Component
{
    private readonly HashSet<int> usedID = [];
    private readonly HashSet<int> stopID = [];
    private int newIDCounter;

    public delegate void StopAnimMasterCoroutine(int ID);

    /// <summary>A tween reached its end.</summary>
    public static event StopAnimMasterCoroutine? stopAnimationEvent { add => Add(value); remove => Remove(value); }

    public static event StopAnimMasterCoroutine? interruptAnimationEvent { add => Add(value); remove => Remove(value); }

    public static event StopAnimMasterCoroutine? animatedObjectIsNullEvent { add => Add(value); remove => Remove(value); }

    public static AnimMaster Instance => Singleton<AnimMaster>.FindOrCreate("animMaster", () => new AnimMaster(), persistent: false);

    /// <summary>Asks a running tween to stop at its next step, where it is.</summary>
    public static void StopCoroutine(int ID)
    {
        if (Instance.usedID.Contains(ID))
            Instance.stopID.Add(ID);
    }

    public static bool CoroutineStillAlive(int ID) => Instance.usedID.Contains(ID) && !Instance.stopID.Contains(ID);

    private static int Begin(ScenePart target, float time, Action<float> apply) => Begin(target, time, () => apply);

    /// <summary><paramref name="prepare"/> reads the start value after the first pause, and gives the setter for a share of the way.</summary>
    private static int Begin(ScenePart target, float time, Func<Action<float>> prepare, float pauseBefore = 0, float pauseAfter = 0)
    {
        var master = Instance;
        var id = ++master.newIDCounter;
        master.usedID.Add(id);
        master.StartRoutine(Steps());
        return id;

        IEnumerator<Wait> Steps()
        {
            if (pauseBefore > 0)
                yield return Wait.Seconds(pauseBefore);
            if (master.EndsEarly(id, target))
                yield break;

            var (apply, began) = (prepare(), Time.Real);
            while (Time.Real - began < time)
            {
                yield return Wait.EndOfFrame;
                if (master.EndsEarly(id, target))
                    yield break;
                if (Time.Real - began < time)
                    apply((Time.Real - began) / time);
            }

            apply(1);
            if (pauseAfter > 0)
                yield return Wait.Seconds(pauseAfter);
            if (!master.EndsEarly(id, target))
                master.Finish(id, nameof(stopAnimationEvent));
        }
    }

    private bool EndsEarly(int id, ScenePart target)
    {
        if (target.Exists() && !stopID.Contains(id))
            return false;
        Finish(id, target.Exists() ? nameof(interruptAnimationEvent) : nameof(animatedObjectIsNullEvent));
        return true;
    }

    private void Finish(int id, string eventName)
    {
        usedID.Remove(id);
        stopID.Remove(id);
        Get<StopAnimMasterCoroutine>(eventName)?.Invoke(id);
    }
}
