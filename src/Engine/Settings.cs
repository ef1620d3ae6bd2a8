using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Engine;

/// <summary>The settings file: a JSON object whose sections each belong to one reader.</summary>
public sealed class Settings
{
    private const string TheFile = "the file";

    /// <summary>
    /// The most characters of a name or a path from the file that a complaint quotes. Every name that a reader knows fits, and nearly
    /// every path to one; a name that nothing reads may be as long as the file, while the complaint is to be about a terminal's line.
    /// </summary>
    private const int QuotedLength = 48;

    /// <summary>
    /// The encodings that a byte order mark can name, UTF-32's first since their marks begin as UTF-16's do, and last UTF-8, which a
    /// file without a mark is read in. Each throws on bytes that it does not allow, which a lenient decoder would read, and the game
    /// then use, as U+FFFD.
    /// </summary>
    private static readonly Encoding[] Encodings =
    [
        new UTF32Encoding(bigEndian: false, byteOrderMark: true, throwOnInvalidCharacters: true),
        new UTF32Encoding(bigEndian: true, byteOrderMark: true, throwOnInvalidCharacters: true),
        new UnicodeEncoding(bigEndian: false, byteOrderMark: true, throwOnInvalidBytes: true),
        new UnicodeEncoding(bigEndian: true, byteOrderMark: true, throwOnInvalidBytes: true),
        new UTF8Encoding(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true),
    ];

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
        byte[] bytes;
        try
        {
            bytes = PlainFile.ReadBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The settings file {path} cannot be read: {e.Message}");
        }
        var text = Decode(bytes, path);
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
        return Read(source, $"\"{Quote(name)}\"", () => section.Deserialize<T>(Format));
    }

    /// <summary>Refuses a section that no reader has asked for, most often a misspelt name, which would otherwise change nothing.</summary>
    public void RequireAllRead()
    {
        if (sections.Keys.FirstOrDefault(name => !sectionsRead.Contains(name)) is { } unknown)
            throw new StartupException($"{source} are not valid: nothing reads a section \"{Quote(unknown)}\"; ARCHITECTURE.md lists the sections.");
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
            throw new StartupException($"{source} are not valid: {what} has a fault{line} at {Quote(e.Path ?? "$")}.");
        }
    }

    private static string Decode(byte[] bytes, string path)
    {
        var marked = Array.Find(Encodings, encoding => bytes.AsSpan().StartsWith(encoding.Preamble));
        var encoding = marked ?? Encodings[^1];
        var body = bytes.AsSpan(marked?.Preamble.Length ?? 0);
        try
        {
            return encoding.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            throw new StartupException($"The settings file {path} holds bytes that are not {encoding.WebName.ToUpperInvariant()}; save it as UTF-8 text.");
        }
    }

    /// <summary>
    /// A name or a path from the file as a complaint quotes it: with its middle cut out past <see cref="QuotedLength"/> characters, so
    /// that a path keeps both its start and its last name, and with a control character, which would break or overwrite the line, shown
    /// as U+FFFD.
    /// </summary>
    private static string Quote(string text)
    {
        if (text.Length > QuotedLength)
        {
            // Never between the halves of a surrogate pair, which no terminal could show.
            var head = QuotedLength / 2;
            var tail = text.Length - (QuotedLength - 1 - head);
            head -= char.IsHighSurrogate(text[head - 1]) ? 1 : 0;
            tail += char.IsLowSurrogate(text[tail]) ? 1 : 0;
            text = string.Concat(text.AsSpan(0, head), "…", text.AsSpan(tail));
        }
        return string.Create(text.Length, text, (quoted, original) =>
        {
            for (var i = 0; i < quoted.Length; i++)
                quoted[i] = char.IsControl(original[i]) ? '\uFFFD' : original[i];
        });
    }
}
