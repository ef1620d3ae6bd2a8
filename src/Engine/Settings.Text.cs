using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Keltrava.Engine;

/// <summary>
/// The file's bytes as JSON. They are read as UTF-8 where they are, and never made into one text of the whole file; the document is
/// made only of a text that has been read through once and found to hold no more than a settings file does (see Settings.Syntax.cs).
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
        RequireJson(text.Span, source);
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
            // The document reads as the reading above did, which has refused every fault that it could find; this is never reached
            // but by a change of the library, and still refuses in one line.
            throw Refusal(source, TheFile, "$", Reason(e), ((e.LineNumber ?? 0) + 1, null));
        }
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw Refusal(source, TheFile, "$", $"{Given(root)} is not an object of sections");
        var names = new Names(anyCase: true, root.GetPropertyCount());
        foreach (var section in root.EnumerateObject())
        {
            if (!names.Add(section))
                throw Refusal(source, TheFile, $"${Step(section)}", $"the section \"{Quote(Quotable(section, out _))}\" is given twice");
        }
        return new([.. root.EnumerateObject()], folder, source);
    }

    /// <summary>How many bytes text in an encoding takes as UTF-8, read some characters at a time.</summary>
    /// <exception cref="DecoderFallbackException">The text is not valid in the encoding.</exception>
    private static int Utf8Length(ReadOnlySpan<byte> body, Encoding encoding)
    {
        var decoder = encoding.GetDecoder();
        var encoder = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetEncoder();
        Span<char> some = stackalloc char[Characters.Some];
        var length = 0L;
        for (var completed = false; !completed;)
        {
            decoder.Convert(body, some, flush: true, out var used, out var read, out completed);
            body = body[used..];
            length += encoder.GetByteCount(some[..read], flush: completed);
        }
        return (int)length;
    }

    /// <summary>
    /// The bytes of the file as UTF-8, without a byte order mark: the very bytes where they are UTF-8, and else those of the encoding that
    /// the mark names, made into UTF-8 a little at a time.
    /// </summary>
    /// <param name="converted">Whether they are of another encoding, and the bytes given are no part of what is returned.</param>
    /// <exception cref="StartupException">They are not valid in the encoding.</exception>
    private static ReadOnlyMemory<byte> AsUtf8(byte[] bytes, string path, out bool converted)
    {
        var marked = Array.Find(Encodings, encoding => bytes.AsSpan().StartsWith(encoding.Preamble));
        var encoding = marked ?? Encodings[^1];
        var body = bytes.AsMemory(marked?.Preamble.Length ?? 0);
        converted = encoding != Encodings[^1];
        try
        {
            if (!converted)
                return Utf8.IsValid(body.Span) ? body : throw new DecoderFallbackException();
            // Made into an array of the very size that it takes, counted first, so that no array grows, and a copy of the text as UTF-8
            // takes no more than its own size.
            var made = new byte[Utf8Length(body.Span, encoding)];
            using var read = Encoding.CreateTranscodingStream(new MemoryStream(bytes, bytes.Length - body.Length, body.Length, writable: false),
                encoding, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            read.ReadExactly(made);
            return made;
        }
        catch (DecoderFallbackException)
        {
            throw new StartupException($"The settings file {path} holds bytes that are not {encoding.WebName.ToUpperInvariant()}; save it as UTF-8 text.");
        }
    }
}
