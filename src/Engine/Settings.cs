using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Keltrava.Engine;

/// <summary>
/// The settings file: a JSON object whose sections each belong to one reader. A section's name, a key and a word are each matched in
/// any case, and else character for character, and no name or key is given twice in one object, in any case; a number is written as a
/// number, a word as a word.
/// </summary>
public sealed partial class Settings
{
    private const string TheFile = "the file";

    /// <summary>The sections of the file in its order, which a name is looked for among without its being made into text.</summary>
    private readonly List<JsonProperty> sections;
    private readonly string source;

    /// <summary>Each section that judging the file read, by its name and reader, until it is asked for; held as its lock.</summary>
    private readonly Dictionary<(string Name, Type Reader), object> judged = [];

    private Settings(List<JsonProperty> sections, string folder, string source)
    {
        this.sections = sections;
        this.source = source;
        Folder = folder;
    }

    public static Settings Empty { get; } = new([], ".", "The settings");

    /// <summary>The folder against which relative paths in the file are resolved.</summary>
    public string Folder { get; }

    /// <param name="file">The file that the text came from, which every complaint names; null for a text of no file.</param>
    public static Settings Parse(string json, string folder = ".", string? file = null) => Parse(Encoding.UTF8.GetBytes(json), folder, file);

    public static Settings Load(string path)
    {
        if (Directory.Exists(path))
            throw new StartupException($"The settings file {path} is a folder; give the path of a JSON file.");
        var text = AsUtf8(ReadFile(path, out var reached), path, out var converted);
        if (text.Length == 0)
        {
            // A pipe or a device, which is never read, reads as empty.
            throw new StartupException($"The settings file {path} is {(reached == Occupant.File ? "empty" : $"a {reached.Word()}, not a file")}; " +
                "give the path of a JSON file.");
        }
        if (converted)
        {
            // The file's own bytes, which nothing holds now, are let go, and their memory given back to the system, before the text is
            // read into a document and its sections: left to itself, the collector would come for them only once far more had been
            // taken, and would keep their memory for large arrays, not for a section's many short texts. Once they are gone, the
            // collection that gives memory back has nothing of theirs left to move.
            GC.Collect();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        return Parse(text, Path.GetDirectoryName(Path.GetFullPath(path))!, path);
    }

    /// <summary>The bytes of the file, which no variable of the caller's holds, so that they can be let go once they are read as UTF-8.</summary>
    /// <exception cref="StartupException">The file cannot be read.</exception>
    private static byte[] ReadFile(string path, out Occupant reached)
    {
        try
        {
            return PlainFile.ReadBytes(path, out reached);
        }
        catch (FileNotFoundException) when (!OperatingSystem.IsWindows() && LinkToNothing(path) is { } link)
        {
            throw new StartupException($"The settings file {path} cannot be read: {link}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file {path} cannot be read: {e.Message}");
        }
    }

    /// <summary>
    /// The link at the file's name, or at a folder's on the way to it, that leads to nothing, in words; null where none does, and the
    /// file or a folder on the way is simply not there. Linux and macOS only; this only words a failure.
    /// </summary>
    private static string? LinkToNothing(string path)
    {
        var full = Path.GetFullPath(path);
        var names = full.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var at = "/";
        for (var step = 0; step < names.Length; step++)
        {
            at = Path.Combine(at, names[step]);
            if (Unix.Inspect(at, out var entry) != Unix.NoError)
                return null;
            if (entry.Kind != Occupant.Link || Unix.Inspect(at, out _, followLinks: true) != Unix.ENOENT)
                continue;
            var sought = step == names.Length - 1 ? "file" : "folder";
            try
            {
                var link = new FileInfo(at);
                var target = link.LinkTarget;
                var end = link.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
                var through = end is null || end == Path.GetFullPath(target ?? end, Path.GetDirectoryName(at)!) ? "" : $", which leads on by links to {end}";
                return $"{at} is a link to {target}{through}, where no {sought} is";
            }
            catch (Exception e) when (PlainFile.IsFault(e))
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>
    /// A fresh copy of a section, or its defaults when the file has none: the copy that judging the file read, the first time that it is
    /// asked for, so that a run reads each section once, and never holds its texts twice over while the collector has yet to come.
    /// </summary>
    /// <exception cref="StartupException">The section has a fault.</exception>
    public T Section<T>(SettingsSection section) where T : class, new()
    {
        if (section.Reader != typeof(T))
            throw new InvalidOperationException($"The section \"{section.Name}\" is read by {section.Reader.Name}, not by {typeof(T).Name}.");
        lock (judged)
        {
            if (judged.Remove((section.Name, section.Reader), out var read))
                return (T)read;
        }
        return Find(section.Name) is { } found ? (T)Read(found.Value, section) : new T();
    }

    /// <summary>
    /// Reads each section that the file holds as its reader will, and refuses one that no reader reads, most often a misspelt name, which
    /// would otherwise change nothing: so a start refuses the file before its run has changed anything.
    /// </summary>
    /// <param name="readers">Every section that the program reads, in the order that it reads them.</param>
    /// <exception cref="StartupException">A section has a fault, or none of them is of that name.</exception>
    public void Judge(IReadOnlyList<SettingsSection> readers)
    {
        foreach (var reader in readers)
        {
            if (Find(reader.Name) is not { } found)
                continue;
            var read = Read(found.Value, reader);
            lock (judged)
                judged[(reader.Name, reader.Reader)] = read;
        }
        if (sections.FindIndex(section => !readers.Any(reader => Named(section, reader.Name))) is >= 0 and var unknown)
        {
            var name = Quote(Quotable(sections[unknown], out _));
            throw new StartupException($"{source} are not valid: nothing reads a section \"{name}\"; ARCHITECTURE.md lists the sections.");
        }
    }

    private JsonProperty? Find(string name) => sections.FindIndex(section => Named(section, name)) is >= 0 and var at ? sections[at] : null;

    /// <summary>
    /// The section read into its class, once its shape has been held to the class's: so the library that reads it, which would name a
    /// fault only by its path, is given no fault to find.
    /// </summary>
    private object Read(JsonElement element, SettingsSection section)
    {
        var what = $"\"{Quote(section.Name)}\"";
        try
        {
            Shape.Require(element, section.Reader);
            return element.Deserialize(section.Reader, Reading.Format) ?? throw new JsonException();
        }
        catch (SettingsFault fault)
        {
            throw Refusal(what, fault.Path, fault.What);
        }
        catch (JsonException e)
        {
            throw Refusal(what, e.Path ?? "$", null);
        }
    }

    /// <param name="place">The line of the file that holds the fault, and the character in it, each counted from 1, where known.</param>
    private static StartupException Refusal(string source, string what, string path, string? fault, (long Line, long? Column)? place = null) =>
        new($"{source} are not valid: {what} has a fault{place switch
        {
            (var line, { } column) => $" on line {line}, column {column},",
            (var line, null) => $" on line {line}",
            null => "",
        }} at {Quote(path)}{(fault is null ? "" : $": {fault}")}.");

    private StartupException Refusal(string what, string path, string? fault) => Refusal(source, what, path, fault);

    /// <summary>
    /// How sections are read, made only once a file is found to be JSON. Each set of options is made read-only at once, which has the
    /// library keep what it finds of a type, where it would work it out anew each time that it was asked: once for each object.
    /// </summary>
    private static class Reading
    {
        /// <summary>The shape of each section as the library sees it, which a section is held to before it is read (see Settings.Shape.cs).</summary>
        public static readonly JsonSerializerOptions Layout = ReadOnly(new(JsonSerializerDefaults.Web)
        {
            NumberHandling = JsonNumberHandling.Strict,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new SettingsWords(), new SettingsNumbers() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        });

        /// <summary>How a section is read: as laid out, with its texts and the keys of its dictionaries read straight into their strings.</summary>
        public static readonly JsonSerializerOptions Format = ReadOnly(new(Layout) { Converters = { new Texts(), new Dictionaries() } });

        private static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
        {
            options.MakeReadOnly();
            return options;
        }
    }
}
