using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Engine;

/// <summary>The settings file: a JSON object whose sections each belong to one reader.</summary>
public sealed class Settings
{
    private const string TheFile = "the file";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new SettingsWords() },
    };

    private readonly Dictionary<string, JsonElement> sections;
    private readonly HashSet<string> sectionsRead = [];
    private readonly string source;

    private Settings(Dictionary<string, JsonElement> sections, string folder, string source)
    {
        this.sections = sections;
        this.source = source;
        Folder = folder;
    }

    public static Settings Empty { get; } = new([], ".", "The settings");

    /// <summary>The folder against which relative paths in the file are resolved.</summary>
    public string Folder { get; }

    /// <param name="file">The file that the text came from, which every complaint names; null for a text of no file.</param>
    public static Settings Parse(string json, string folder = ".", string? file = null)
    {
        var source = file is null ? "The settings" : $"The settings in {file}";
        return new(Read(source, TheFile, () => JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, Format)), folder, source);
    }

    public static Settings Load(string path)
    {
        if (Directory.Exists(path))
            throw new StartupException($"The settings file {path} is a folder; give the path of a JSON file.");
        string text;
        try
        {
            text = PlainFile.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file {path} cannot be read: {e.Message}");
        }
        if (text.Length == 0)
            throw new StartupException($"The settings file {path} is empty, or a pipe or a device; give the path of a JSON file.");
        return Parse(text, Path.GetDirectoryName(Path.GetFullPath(path))!, path);
    }

    /// <summary>A fresh copy of a section, or its defaults when the file has none.</summary>
    public T Section<T>(string name) where T : class, new()
    {
        if (!sections.TryGetValue(name, out var section))
            return new T();
        sectionsRead.Add(name);
        return Read(source, $"\"{name}\"", () => section.Deserialize<T>(Format));
    }

    /// <summary>Refuses a section that no reader has asked for, most often a misspelt name, which would otherwise change nothing.</summary>
    public void RequireAllRead()
    {
        if (sections.Keys.FirstOrDefault(name => !sectionsRead.Contains(name)) is { } unknown)
            throw new StartupException($"{source} are not valid: nothing reads a section \"{unknown}\"; ARCHITECTURE.md lists the sections.");
    }

    private static T Read<T>(string source, string what, Func<T?> read) where T : class
    {
        try
        {
            return read() ?? throw new JsonException();
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } number && what == TheFile ? $" on line {number + 1}" : "";
            throw new StartupException($"{source} are not valid: {what} has a fault{line} at {e.Path ?? "$"}.");
        }
    }
}
