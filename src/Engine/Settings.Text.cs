using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Keltrava.Engine;

/// <summary>
/// The file's bytes as JSON. They are read as UTF-8 where they are, and never made into one text of the whole file, so that a file of
/// tens of megabytes takes little more than its own size to read or to refuse.
/// </summary>
public sealed partial class Settings
{
    /// <summary>How deep objects and lists may lie one in another, as deep as the library that reads them goes.</summary>
    private const int Deepest = 64;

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

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = Deepest,
    };

    private static Settings Parse(ReadOnlyMemory<byte> utf8, string folder, string? file)
    {
        var source = file is null ? "The settings" : $"The settings in {file}";
        var text = utf8.Span.StartsWith(Encodings[^1].Preamble) ? utf8[Encodings[^1].Preamble.Length..] : utf8;
        JsonDocument document;
        try
        {
            // Kept, undisposed, as long as the settings are: each section is an element of it.
#pragma warning disable CA2000
            document = JsonDocument.Parse(text, DocumentOptions);
#pragma warning restore CA2000
        }
        catch (JsonException e)
        {
            var (path, tooDeep) = FaultAt(text.Span);
            throw Refusal(source, TheFile, path, tooDeep ? $"objects and lists lie {Deepest + 1} deep here, one in another, where no more than {Deepest} may" : null,
                e.LineNumber + 1);
        }
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw Refusal(source, TheFile, "$", $"{Given(root)} is not an object of sections");
        var names = new Names(anyCase: true);
        foreach (var section in root.EnumerateObject())
        {
            if (!names.Add(section))
                throw Refusal(source, TheFile, $"${Step(section)}", $"the section \"{Quote(Quotable(section, out _))}\" is given twice");
        }
        return new([.. root.EnumerateObject()], folder, source);
    }

    /// <summary>
    /// Where the reading of a text that is not JSON fails, as a path in the library's manner, and whether it fails for lying too deep.
    /// Read only for a refusal, since the document, which finds the fault itself, tells only its line.
    /// </summary>
    private static (string Path, bool TooDeep) FaultAt(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            MaxDepth = Deepest + 1,
        });

        // For each object or list open: the start and length of the name last read in it, or the number of the item last begun.
        var open = new List<(bool List, int Index, int Start, int Length)>();
        try
        {
            while (reader.Read())
            {
                if (open is [.., { List: true } list] && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject))
                    open[^1] = list with { Index = list.Index + 1 };
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject or JsonTokenType.StartArray when reader.CurrentDepth >= Deepest:
                        return (Spelled(open, text), true);
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        open.Add((reader.TokenType == JsonTokenType.StartArray, -1, 0, -1));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        break;
                    case JsonTokenType.PropertyName:
                        // Past the opening quote.
                        open[^1] = open[^1] with { Start = (int)reader.TokenStartIndex + 1, Length = reader.ValueSpan.Length };
                        break;
                }
            }
        }
        catch (JsonException)
        {
            return (Spelled(open, text), false);
        }
        return ("$", false);
    }

    /// <summary>The way to where the reading stands, as a path in the library's manner.</summary>
    private static string Spelled(List<(bool List, int Index, int Start, int Length)> open, ReadOnlySpan<byte> text)
    {
        var path = new StringBuilder("$");
        foreach (var step in open)
        {
            if (step.List)
                path.Append(CultureInfo.InvariantCulture, $"[{Math.Max(step.Index, 0)}]");
            else if (step.Length >= 0)
                path.Append(Step(Quotable(text.Slice(step.Start, step.Length), out var special), special));
        }
        return path.ToString();
    }

    /// <summary>
    /// The bytes of the file as UTF-8, without a byte order mark: the very bytes where they are UTF-8, and else those of the encoding that
    /// the mark names, made into UTF-8 a little at a time.
    /// </summary>
    /// <exception cref="StartupException">They are not valid in the encoding.</exception>
    private static ReadOnlyMemory<byte> AsUtf8(byte[] bytes, string path)
    {
        var marked = Array.Find(Encodings, encoding => bytes.AsSpan().StartsWith(encoding.Preamble));
        var encoding = marked ?? Encodings[^1];
        var body = bytes.AsMemory(marked?.Preamble.Length ?? 0);
        try
        {
            if (encoding == Encodings[^1])
                return Utf8.IsValid(body.Span) ? body : throw new DecoderFallbackException();
            using var read = Encoding.CreateTranscodingStream(new MemoryStream(bytes, bytes.Length - body.Length, body.Length, writable: false),
                encoding, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            // Room for text of one byte a character, as most of a settings file is, so that it seldom grows.
            var written = new MemoryStream(body.Length / 2);
            read.CopyTo(written);
            return written.GetBuffer().AsMemory(0, (int)written.Length);
        }
        catch (DecoderFallbackException)
        {
            throw new StartupException($"The settings file {path} holds bytes that are not {encoding.WebName.ToUpperInvariant()}; save it as UTF-8 text.");
        }
    }
}
