using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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

    /// <summary>The characters for which a path puts a key in brackets and quotes, not after a full stop.</summary>
    private static readonly SearchValues<char> PathSpecials = SearchValues.Create(". '/\"[]()\t\n\r\f\b\\\u0085\u2028\u2029");

    private readonly Dictionary<string, JsonElement> sections;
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
    public T Section<T>(SettingsSection section) where T : class, new()
    {
        if (section.Reader != typeof(T))
            throw new InvalidOperationException($"The section \"{section.Name}\" is read by {section.Reader.Name}, not by {typeof(T).Name}.");
        if (!sections.TryGetValue(section.Name, out var element))
            return new T();
        return Read(source, $"\"{Quote(section.Name)}\"", () => element.Deserialize<T>(Format), path => UnreadKey(element, typeof(T), path));
    }

    /// <summary>
    /// Reads each section that the file holds as its reader will, and refuses one that no reader reads, most often a misspelt name, which
    /// would otherwise change nothing: so a start refuses the file before its run has changed anything.
    /// </summary>
    /// <param name="readers">Every section that the program reads, in the order that it reads them.</param>
    /// <exception cref="StartupException">A section has a fault, or none of them is of that name.</exception>
    public void Judge(IReadOnlyList<SettingsSection> readers)
    {
        foreach (var reader in readers.Where(reader => sections.ContainsKey(reader.Name)))
        {
            var element = sections[reader.Name];
            Read(source, $"\"{Quote(reader.Name)}\"", () => element.Deserialize(reader.Reader, Format), path => UnreadKey(element, reader.Reader, path));
        }
        if (sections.Keys.FirstOrDefault(name => readers.All(reader => reader.Name != name)) is { } unknown)
            throw new StartupException($"{source} are not valid: nothing reads a section \"{Quote(unknown)}\"; ARCHITECTURE.md lists the sections.");
    }

    /// <param name="explain">Puts in words a fault that the library names only by its path, or gives null.</param>
    private static T Read<T>(string source, string what, Func<T?> read, Func<string, string?>? explain = null) where T : class
    {
        try
        {
            return read() ?? throw new JsonException();
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is { } number && what == TheFile ? $" on line {number + 1}" : "";
            var path = e.Path ?? "$";
            var fault = e is SettingsFault words ? words.What : explain?.Invoke(path);
            throw new StartupException($"{source} are not valid: {what} has a fault{line} at {Quote(path)}{(fault is null ? "" : $": {fault}")}.");
        }
    }

    /// <summary>
    /// Follows the path of a fault down the section and the classes that read it. Where it ends at a key of an object that its class has
    /// no property for, it names that key and those the class reads; anything else, or a path that it cannot follow, gives null.
    /// </summary>
    private static string? UnreadKey(JsonElement element, Type type, string path)
    {
        var at = "$".Length;
        var info = Format.GetTypeInfo(type);
        while (at < path.Length)
        {
            if (element.ValueKind == JsonValueKind.Array && info.Kind == JsonTypeInfoKind.Enumerable && info.ElementType is { } itemType)
            {
                var shut = path.IndexOf(']', at);
                if (path[at] != '[' || shut < 0 || !int.TryParse(path.AsSpan(at + 1, shut - at - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                    || index >= element.GetArrayLength())
                    return null;
                (element, info, at) = (element[index], Format.GetTypeInfo(itemType), shut + 1);
                continue;
            }
            if (element.ValueKind != JsonValueKind.Object || info.Kind is not (JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary))
                return null;
            // A name is made anew at each asking, and may be as long as the file.
            var (key, value, end) = (default(string), default(JsonElement), 0);
            foreach (var member in element.EnumerateObject())
            {
                (key, value) = (member.Name, member.Value);
                if ((end = EndsAt(path, at, key)) > 0)
                    break;
            }
            if (end == 0)
                return null;
            at = end;
            var valueType = info.Kind == JsonTypeInfoKind.Dictionary
                ? info.ElementType
                : info.Properties.FirstOrDefault(property => property.Name.Equals(key, StringComparison.OrdinalIgnoreCase))?.PropertyType;
            if (valueType is null)
            {
                return at == path.Length
                    ? $"nothing reads the key \"{Quote(key!)}\"; the keys read are {string.Join(", ", info.Properties.Select(property => $"\"{property.Name}\""))}"
                    : null;
            }
            (element, info) = (value, Format.GetTypeInfo(valueType));
        }
        return null;
    }

    /// <summary>
    /// Where a key's step in a path, written as the library writes it, ends when the path takes that step at <paramref name="at"/>;
    /// 0 when it does not.
    /// </summary>
    private static int EndsAt(string path, int at, string key)
    {
        var rest = path.AsSpan(at);
        var bracketed = key.AsSpan().IndexOfAny(PathSpecials) >= 0;
        var (open, close) = bracketed ? ("['", "']") : (".", "");
        var end = at + open.Length + key.Length + close.Length;
        return rest.StartsWith(open) && rest[open.Length..].StartsWith(key) && rest[(open.Length + key.Length)..].StartsWith(close)
            && (end == path.Length || path[end] is '.' or '[') ? end : 0;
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
    internal static string Quote(string text)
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
