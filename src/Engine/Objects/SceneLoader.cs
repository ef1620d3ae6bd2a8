/*
 * Keeps the registered scenes and at most one pending load: Begin sets it, Advance lets it do its
 * share of work, and Replace swaps the scenes once Prepare returns true.
 */
namespace Keltrava.Engine.Objects;

internal sealed class SceneLoader
{
    private readonly Dictionary<string, (Action Build, Action[] Preparations)> scenes = [];
    private SceneLoad? pending;

    public event Action<string>? Loaded;

    public string CurrentName { get; private set; } = "";

    public IEnumerable<string> Names => scenes.Keys;

    public void Register(string name, Action build, Action[] preparations) => scenes[name] = (build, preparations);

    /// <summary>
    /// A second call takes the place of a pending load, which then advances no further.
    /// </summary>
    public SceneLoad Begin(string name, bool inBackground) => scenes.TryGetValue(name, out var scene)
        ? pending = new SceneLoad(name, scene.Build, scene.Preparations, inBackground)
        : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    public void Advance()
    {
        if (pending is { } load && load.Prepare())
            Replace(load);
    }

    private void Replace(SceneLoad load)
    {
        // Cleared first, so that a load begun by a callback during the swap stays pending for the
        // next Advance.
        pending = null;
        var graph = Application.State<SceneGraph>();
        graph.Clear(keepPersistent: true);
        CurrentName = load.Name;
        Atmosphere.Current = new Atmosphere();
        graph.Assemble(() =>
        {
            Log.Guard(null, load.Build, static build => build());
            return load;
        });
        load.Finish();
        Log.Guard(null, load.Name, name => Loaded?.Invoke(name));
    }
}
