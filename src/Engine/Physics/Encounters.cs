/*
 * Add collects the pairs of the running step; Announce compares them with those of the step
 * before, then swaps the lists. A pair found in steps 1 and 2 but not in 3 hears enter and stay,
 * then stay, then exit.
 */
namespace Keltrava.Engine.Physics;

/// <summary>Turns the pairs of colliders that meet in each step into calls of exit, enter and stay on the first one's listeners.</summary>
internal sealed class Encounters<TListener>(
    Action<TListener, Collider> enter, Action<TListener, Collider> stay, Action<TListener, Collider> exit) where TListener : class
{
    private List<(Collider Own, Collider Other)> current = [];
    private List<(Collider Own, Collider Other)> previous = [];

    public static bool IsHeard(Collider collider) => collider.Object.Get<TListener>() is not null;

    public void Add(Collider own, Collider other)
    {
        // A pair may be added repeatedly in one step but is announced once.
        if (IsHeard(own) && !current.Contains((own, other)))
            current.Add((own, other));
    }

    public void Announce()
    {
        foreach (var pair in previous)
        {
            if (!current.Contains(pair))
                Tell(pair, exit);
        }
        foreach (var pair in current)
        {
            if (pair.Other.IsRunning && !previous.Contains(pair))
                Tell(pair, enter);
        }
        foreach (var pair in current)
        {
            // Asked again, since a listener called above may have switched the other collider off.
            if (pair.Other.IsRunning)
                Tell(pair, stay);
        }
        (previous, current) = (current, previous);
        current.Clear();
    }

    private static void Tell((Collider Own, Collider Other) pair, Action<TListener, Collider> callback)
    {
        var target = pair.Own.Object;
        // By index, because a listener may add or remove components while the loop runs.
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is TListener listener and Component { IsRunning: true })
                Log.Guard(target, (callback, listener, pair.Other), static call => call.callback(call.listener, call.Other));
        }
    }
}
