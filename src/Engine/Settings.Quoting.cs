using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Keltrava.Engine;

/// <summary>Names, words and paths from the file as a complaint quotes them, made from the file's bytes.</summary>
public sealed partial class Settings
{
    /// <summary>
    /// The most characters of a name or a path from the file that a complaint quotes. Every name that a reader knows fits, and nearly
    /// every path to one; a name that nothing reads may be as long as the file, while the complaint is to be about a terminal's line.
    /// </summary>
    private const int QuotedLength = 48;

    /// <summary>The characters for which a path puts a key in brackets and quotes, not after a full stop, as the library's paths do.</summary>
    private static readonly SearchValues<char> PathSpecials = SearchValues.Create(". '/\"[]()\t\n\r\f\b\\\u0085\u2028\u2029");

    /// <summary>
    /// A name or a path from the file as a complaint quotes it: with its middle cut out past <see cref="QuotedLength"/> characters, so
    /// that a path keeps both its start and its last name, and with each character that is not printable ASCII written as its code, as
    /// the program's lines show a control or a format character: \n, \r and \t, \x and two digits for another control, \u and four
    /// (\U and eight past U+FFFF) for any other. Every name that the program reads is printable ASCII, so a name that differs from one
    /// only by a look-alike, such as the Kelvin sign for K, or by a space that does not show, shows where it differs; a backslash and a
    /// double quote are escaped too, so that what is quoted reads as one text, and as the file could spell it.
    /// </summary>
    internal static string Quote(string text)
    {
        var shown = new StringBuilder(text.Length + 8);
        if (text.Length <= QuotedLength)
            return Shown(shown, text).ToString();

        // Never between the halves of a surrogate pair, which no terminal could show.
        var head = QuotedLength / 2;
        var tail = text.Length - (QuotedLength - 1 - head);
        head -= char.IsHighSurrogate(text[head - 1]) ? 1 : 0;
        tail += char.IsLowSurrogate(text[tail]) ? 1 : 0;
        return Shown(Shown(shown, text.AsSpan(0, head)).Append('…'), text.AsSpan(tail)).ToString();
    }

    private static StringBuilder Shown(StringBuilder shown, ReadOnlySpan<char> text)
    {
        for (var at = 0; at < text.Length;)
        {
            // A lone half of a surrogate pair, which a \u escape in the file may spell, is shown by its code as any other.
            var code = Rune.DecodeFromUtf16(text[at..], out var rune, out var length) == OperationStatus.Done ? rune.Value : text[at];
            _ = code switch
            {
                '\\' => shown.Append(@"\\"),
                '"' => shown.Append("\\\""),
                '\n' => shown.Append(@"\n"),
                '\r' => shown.Append(@"\r"),
                '\t' => shown.Append(@"\t"),
                >= 0x20 and < 0x7F => shown.Append((char)code),
                < 0xA0 => shown.Append(CultureInfo.InvariantCulture, $@"\x{code:x2}"),
                <= char.MaxValue => shown.Append(CultureInfo.InvariantCulture, $@"\u{code:x4}"),
                _ => shown.Append(CultureInfo.InvariantCulture, $@"\U{code:x8}"),
            };
            at += length;
        }
        return shown;
    }

    /// <summary>
    /// The text of a string in the file, given its bytes between the quotes as the file spells them, escapes and all. A long one is
    /// never made whole: it gives its first and last <see cref="QuotedLength"/> characters, which <see cref="Quote"/> shows as it
    /// would the whole, and a path made with it too.
    /// </summary>
    /// <param name="special">Whether the text holds a character of <see cref="PathSpecials"/>, anywhere in it.</param>
    private static string Quotable(ReadOnlySpan<byte> spelled, out bool special)
    {
        var text = new StringBuilder();
        Span<char> last = stackalloc char[QuotedLength];
        Span<char> some = stackalloc char[Characters.Some];
        var count = 0L;
        special = false;
        for (var characters = new Characters(spelled); characters.Next(some) is > 0 and var read; count += read)
        {
            var chunk = some[..read];
            if (count < 2 * QuotedLength)
                text.Append(chunk[..(int)Math.Min(read, 2 * QuotedLength - count)]);
            if (read >= QuotedLength)
            {
                chunk[^QuotedLength..].CopyTo(last);
            }
            else
            {
                last[read..].CopyTo(last);
                chunk.CopyTo(last[^read..]);
            }
            special |= chunk.ContainsAny(PathSpecials);
        }
        if (count <= 2 * QuotedLength)
            return text.ToString();
        text.Length = QuotedLength;
        return text.Append(last).ToString();
    }

    private static string Quotable(JsonProperty key, out bool special) => Quotable(JsonMarshal.GetRawUtf8PropertyName(key), out special);

    /// <summary>The step that a path takes to a key, as the library writes it.</summary>
    private static string Step(string quotable, bool special) => special ? $"['{quotable}']" : $".{quotable}";

    private static string Step(JsonProperty key) => Step(Quotable(key, out var special), special);

    /// <summary>A value as the file gives it, quoted and cut short as a complaint quotes names; an object or a list only by its kind.</summary>
    private static string Given(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{Quote(Quotable(JsonMarshal.GetRawUtf8Value(value)[1..^1], out _))}\"",
        JsonValueKind.Object => "{…}",
        JsonValueKind.Array => "[…]",
        _ => Quote(Quotable(JsonMarshal.GetRawUtf8Value(value), out _)),
    };

    /// <summary>
    /// Whether a key is the name, in any case, and else character for character. A key too long to be the name is never made into text,
    /// which for a long one would be long.
    /// </summary>
    private static bool Named(JsonProperty key, string name) =>
        JsonMarshal.GetRawUtf8PropertyName(key).Length <= Characters.LongestEscape * name.Length && key.Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a string value is the word, in the same manner.</summary>
    private static bool IsWord(JsonElement value, string word) =>
        JsonMarshal.GetRawUtf8Value(value).Length <= Characters.LongestEscape * word.Length + 2
        && value.GetString()!.Equals(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The characters of a string of the file, some at a time, from its bytes as spelled: UTF-8 that has been found valid, between
    /// escapes, which are read one by one.
    /// </summary>
    private ref struct Characters(ReadOnlySpan<byte> spelled)
    {
        /// <summary>The most bytes that spell one character: \uXXXX.</summary>
        public const int LongestEscape = 6;

        /// <summary>As many characters as a reader is best given room for at a time.</summary>
        public const int Some = 4096;

        private ReadOnlySpan<byte> rest = spelled;

        /// <summary>Reads the next characters, up to as many as there is room for, which is two at least; 0 only at the end.</summary>
        public int Next(scoped Span<char> into)
        {
            var written = 0;
            while (!rest.IsEmpty && written < into.Length - 1)
            {
                if (rest[0] == '\\')
                {
                    var escape = rest[1];
                    into[written++] = escape switch
                    {
                        (byte)'b' => '\b',
                        (byte)'f' => '\f',
                        (byte)'n' => '\n',
                        (byte)'r' => '\r',
                        (byte)'t' => '\t',
                        (byte)'u' => (char)int.Parse(rest.Slice(2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
                        _ => (char)escape,
                    };
                    rest = rest[(escape == 'u' ? LongestEscape : 2)..];
                    continue;
                }

                // No more bytes than there is room for characters, each of which takes one at least, and enough for the longest one.
                var window = rest[..Math.Min(rest.Length, Math.Max(into.Length - written, 4))];
                var plain = window.IndexOf((byte)'\\') is >= 0 and var escaped ? window[..escaped] : window;
                Utf8.ToUtf16(plain, into[written..], out var used, out var made, replaceInvalidSequences: false, isFinalBlock: false);
                rest = rest[used..];
                written += made;

                // No room for a pair of halves, or nothing whole in the window, which valid UTF-8 never leaves.
                if (used == 0)
                    break;
            }
            return written;
        }
    }
}
