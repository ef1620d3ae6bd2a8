namespace Keltrava.Engine.Objects;

/// <summary>The run's one component of a type, for <c>Instance</c> accessors.</summary>
public static class Singleton<T> where T : Component
{
    /// <summary>The remembered component, unless it was destroyed. Reading it never searches or creates.</summary>
    public static T? Known
    {
        get => Application.State<Holder>().Component.OrNull();
        set => Application.State<Holder>().Component = value;
    }

    /// <summary>Whether the remembered component was destroyed, for an accessor that must not make a second.</summary>
    public static bool WasDestroyed => Application.State<Holder>().Component is { IsDestroyed: true };

    /// <summary>The remembered component, or else the first in the scene.</summary>
    public static T? Find() => Known ??= Scene.Find<T>();

    /// <summary>As <see cref="Find"/>, creating the component on a new root of this name when there is none.</summary>
    public static T FindOrCreate(string objectName, Func<T> make, bool persistent = true)
    {
        if (Find() is { } found)
            return found;

        // Remembered before it is attached, so that its creation callback can use the accessor.
        var component = Known = make();
        return new SceneObject(objectName) { Persistent = persistent }.Add(component);
    }

    private sealed class Holder
    {
        public T? Component;
    }
}
