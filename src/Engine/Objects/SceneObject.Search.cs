namespace Keltrava.Engine.Objects;

public sealed partial class SceneObject
{
    /// <summary>The descendant at a path such as "Content/Back", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path) => FindAmong(children, path, activeOnly: false);

    /// <summary>The descendant at a path that the scene is known to have.</summary>
    public SceneObject Child(string path) => Find(path) ?? throw new InvalidOperationException($"{Path} has no \"{path}\".");

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>A component that the object is known to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>A component that the descendant at this path is known to have.</summary>
    public T Require<T>(string path) where T : class => Child(path).Require<T>();

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this object or the nearest ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInScene)
            return null;
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>(includeInactive);
        return found;
    }

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>This object and all its descendants, active or not, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInScene)
            return;
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        foreach (var child in children)
            child.Collect(found, includeInactive);
    }

    internal static SceneObject? FindAmong(List<SceneObject> objects, ReadOnlySpan<char> path, bool activeOnly)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var candidate in objects)
        {
            if (!name.SequenceEqual(candidate.Name) || (activeOnly && !candidate.ActiveInScene))
                continue;
            if ((slash < 0 ? candidate : FindAmong(candidate.children, path[(slash + 1)..], activeOnly)) is { } found)
                return found;
        }
        return null;
    }

    internal static SceneObject? FindAtAnyDepth(List<SceneObject> objects, ReadOnlySpan<char> path)
    {
        var found = FindAmong(objects, path, activeOnly: true);
        for (var i = 0; found is null && i < objects.Count; i++)
        {
            if (objects[i].ActiveInScene)
                found = FindAtAnyDepth(objects[i].children, path);
        }
        return found;
    }
}
