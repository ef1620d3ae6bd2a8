namespace Keltrava.Engine.Objects;

/// <summary>What ships with the game, by path: things made by code, and the files of the content folder.</summary>
public static class Resources
{
    private static readonly string[] TextExtensions = ["", ".txt", ".json", ".xml", ".plist", ".csv"];

    private static Dictionary<string, Lazy<object>> Entries => Application.State<Registry>().Entries;

    /// <summary>Registers a resource that is made on first use and then shared for the run.</summary>
    public static void Register(string path, Func<object> make) => Entries[path] = new Lazy<object>(make);

    public static void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, () => new Template(build));

    /// <summary>A registered resource, or else the content folder's picture of that path without its ".png".</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!Entries.ContainsKey(path) && LoadBytes(path + ".png") is { } file && Texture.Decode(file) is { } picture)
            Register(path, () => picture);
        return Entries.TryGetValue(path, out var entry) ? entry.Value as T : null;
    }

    /// <summary>A resource that is known to ship.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} \"{path}\".");

    /// <summary>Builds a template that is known to ship.</summary>
    public static SceneObject Create(string path, SceneObject? parent = null) => Require<Template>(path).Create(parent);

    /// <summary>A registered text, or else a content file, whose extension may be left out.</summary>
    public static string? LoadText(string path) =>
        Load<string>(path)
        ?? TextExtensions.Select(extension => ContentFile(path + extension)).OfType<string>().Select(File.ReadAllText).FirstOrDefault();

    public static byte[]? LoadBytes(string path) => ContentFile(path) is { } file ? File.ReadAllBytes(file) : null;

    private static string? ContentFile(string path) =>
        SafePath.Inside(Application.Current.Options.ContentFolder, path) is { } file && File.Exists(file) ? file : null;

    private sealed class Registry
    {
        public Dictionary<string, Lazy<object>> Entries { get; } = [];
    }
}
