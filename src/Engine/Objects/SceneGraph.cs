/*
 * Holds a run's root objects and drives its components from creation to destruction. A newly
 * attached component arrives through Adopt, which creates it at once or when the current assembly
 * ends; once it is running, it queues itself to be started. Run first starts the queued
 * components, filing them under the phases they override, and then calls those filed under its own
 * phase. Parts given to DestroyLater wait for FlushDestroyed.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Keltrava.Engine.Objects;

/// <summary>The live objects of a run, and the calling of their components.</summary>
internal sealed class SceneGraph
{
    private static readonly ConcurrentDictionary<Type, Phase[]> OverriddenPhases = new();

    private readonly List<Component>[] byPhase = [[], [], [], []];
    private readonly List<Component> toStart = [];
    private readonly Queue<ScenePart> toDestroy = new();
    private List<Component>? toCreate;

    public List<SceneObject> Roots { get; } = [];

    /// <summary>Builds a tree, holding back creation callbacks until the outermost assembly is done.</summary>
    public T Assemble<T>(Func<T> build)
    {
        if (toCreate is not null)
            return build();

        var pending = toCreate = [];
        try
        {
            return build();
        }
        finally
        {
            // Reset before the callbacks, so that a component attached by one of them is created
            // at once instead of altering the list being enumerated.
            toCreate = null;
            foreach (var component in pending)
                component.Create();
        }
    }

    public void Adopt(Component component)
    {
        if (toCreate is null)
            component.Create();
        else
            toCreate.Add(component);
    }

    public void QueueStart(Component component) => toStart.Add(component);

    public void StartNewComponents()
    {
        var waiting = 0;
        // Count is read on each turn, so components queued by a Start callback begin in this pass.
        for (var i = 0; i < toStart.Count; i++)
        {
            var component = toStart[i];
            // One that stopped running is dropped; not having started, it queues itself again when
            // it next runs.
            if (!component.IsRunning || component.HasStarted)
                continue;
            if (!component.MayRunNow)
            {
                // Paused entries are packed at the front: with A paused and B ready, A stays at 0
                // and the rest is removed from 1.
                toStart[waiting++] = component;
                continue;
            }
            foreach (var phase in OverriddenPhases.GetOrAdd(component.GetType(), FindOverriddenPhases))
                byPhase[(int)phase].Add(component);
            component.Begin();
        }
        toStart.RemoveRange(waiting, toStart.Count - waiting);
    }

    public void Run(Phase phase)
    {
        StartNewComponents();
        var components = byPhase[(int)phase];
        components.RemoveAll(static component => component.IsDestroyed);
        foreach (var component in components)
        {
            if (component.IsRunning && component.MayRunNow)
                component.Run(phase);
        }
    }

    public void DestroyLater(ScenePart part) => toDestroy.Enqueue(part);

    public void FlushDestroyed()
    {
        while (toDestroy.TryDequeue(out var part))
            part.DestroyNow();
    }

    public void AnnouncePause(bool paused)
    {
        foreach (var component in Scene.FindAll<Component>())
        {
            if (!component.IsDestroyed)
                component.AnnouncePause(paused);
        }
    }

    /// <summary>Destroys the scene's objects, and then those that their destruction created.</summary>
    public void Clear(bool keepPersistent)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            // Copied, because DestroyNow takes the root out of Roots.
            foreach (var root in Roots.ToArray())
            {
                if (!(keepPersistent && root.Persistent))
                    root.DestroyNow();
            }
        }
    }

    public void Shutdown()
    {
        foreach (var component in Scene.FindAll<Component>())
        {
            if (!component.IsDestroyed)
                component.AnnounceQuit();
        }

        Clear(keepPersistent: false);
    }

    /// <summary>
    /// A phase counts as overridden unless its method is declared by Component itself; a phase name
    /// without a matching method gives null and counts too.
    /// </summary>
    private static Phase[] FindOverriddenPhases(Type type) =>
    [
        .. Enum.GetValues<Phase>().Where(phase =>
            type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component)),
    ];
}
