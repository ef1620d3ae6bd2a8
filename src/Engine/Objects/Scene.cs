namespace Keltrava.Engine.Objects;

/// <summary>The scene being played: finding its objects, and changing it for another.</summary>
public static class Scene
{
    /// <summary>Raised with the scene's name once its components are created, before they start.</summary>
    public static event Action<string>? Loaded
    {
        add => Loader.Loaded += value;
        remove => Loader.Loaded -= value;
    }

    public static string Name => Loader.CurrentName;

    /// <summary>Every scene's name, in the order of registration.</summary>
    public static IEnumerable<string> Names => Loader.Names;

    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    private static SceneGraph Graph => Application.State<SceneGraph>();

    private static SceneLoader Loader => Application.State<SceneLoader>();

    /// <param name="name">The name to load it by.</param>
    /// <param name="build">Creates the scene's objects.</param>
    /// <param name="preparations">Work that creates no objects, which a background load spreads over frames.</param>
    public static void Register(string name, Action build, params Action[] preparations) => Loader.Register(name, build, preparations);

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(string name) => Loader.Begin(name, inBackground: false);

    /// <summary>Prepares a scene over several frames while the present one goes on, then replaces it.</summary>
    public static SceneLoad LoadInBackground(string name) => Loader.Begin(name, inBackground: true);

    /// <summary>Builds a tree of objects whose components are created only when all of it stands.</summary>
    public static T Assemble<T>(Func<T> build) => Graph.Assemble(build);

    /// <summary>An active object by name or path. A path that begins with "/" starts at a root, any other at any depth.</summary>
    public static SceneObject? Find(ReadOnlySpan<char> path) => path.StartsWith('/')
        ? SceneObject.FindAmong(Graph.Roots, path[1..], activeOnly: true)
        : SceneObject.FindAtAnyDepth(Graph.Roots, path);

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in Graph.Roots)
        {
            if (root.GetInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Appends every such component in tree order, without allocating.</summary>
    public static void Collect<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var root in Graph.Roots)
            root.Collect(found, includeInactive);
    }
}
