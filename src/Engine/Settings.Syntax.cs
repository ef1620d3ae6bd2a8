using System.Globalization;
using System.Text;
using System.Text.Json;
using Open = System.Collections.Generic.List<(bool List, int Index, int Start, int Length)>;

namespace Keltrava.Engine;

/// <summary>
/// The text read once from end to end, with the forward-only reader, before any document is made of it: so that a text that is not
/// JSON, or that holds more than a settings file ever does, is refused before it takes more memory than its own size. The reader finds
/// the fault, tells its line, the byte in the line and why; this adds what it lacks: the path to the fault, the line and the column
/// where a person finds it in an editor, and the reason in the program's words.
/// </summary>
public sealed partial class Settings
{
    /// <summary>
    /// The most keys and values that a file may hold, objects and lists counted as one each: the showcase file holds about a hundred, and
    /// a document of this many takes a few megabytes, where a file of the size limit made of the smallest values would take a gigabyte.
    /// </summary>
    private const int MostValues = 100_000;

    /// <summary>What the text should go on with where the reading stands.</summary>
    private enum Expected
    {
        Sections,
        Nothing,
        KeyOrEnd,
        Value,
        ValueOrEnd,
        CommaOrObjectEnd,
        CommaOrListEnd,
    }

    /// <param name="Place">The line and column of the fault; null for a text of nothing but white space.</param>
    private readonly record struct Fault(string Path, string What, (long Line, long? Column)? Place);

    /// <summary>
    /// Refuses a text that is not JSON, that holds more than <see cref="MostValues"/>, or that holds a \u escape of half a pair without
    /// its other half, which the reader takes and no text can hold.
    /// </summary>
    /// <exception cref="StartupException">The text has one of these faults.</exception>
    private static void RequireJson(ReadOnlySpan<byte> text, string source)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            MaxDepth = Deepest,
        });

        // For each object or list open: the start and length of the name last read in it, or the number of the item last begun.
        var open = new Open();
        var last = JsonTokenType.None;
        var values = 0;
        try
        {
            while (reader.Read())
            {
                var start = (int)reader.TokenStartIndex;
                if (open is [.., { List: true } list] && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject))
                    open[^1] = list with { Index = list.Index + 1 };
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        open.Add((reader.TokenType == JsonTokenType.StartArray, -1, 0, -1));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.RemoveAt(open.Count - 1);
                        break;
                    case JsonTokenType.PropertyName:
                        // Past the opening quote.
                        open[^1] = open[^1] with { Start = start + 1, Length = reader.ValueSpan.Length };
                        break;
                }
                if (reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject) && ++values > MostValues)
                {
                    throw Refusal(source, TheFile, Spelled(open, text), $"the file holds more than {MostValues:N0} keys and values, " +
                        "far more than any settings file does", Place(text, start));
                }
                if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String && reader.ValueIsEscaped
                    && LoneHalf(reader.ValueSpan) is >= 0 and var half)
                {
                    var escape = Encoding.ASCII.GetString(text.Slice(start + 1 + half, Characters.LongestEscape));
                    throw Refusal(source, TheFile, Spelled(open, text),
                        $"{escape} is half of a pair of escapes that spell one character, without its other half", Place(text, start + 1 + half));
                }
                last = reader.TokenType;
            }
        }
        catch (JsonException e)
        {
            var begun = (int)Math.Min(reader.BytesConsumed, text.Length);
            var at = Offset(text, LoneLineBreaks(text, begun), e.LineNumber ?? 0, e.BytePositionInLine ?? 0);
            Fault fault;
            try
            {
                fault = Described(text, open, last, begun, at, Reason(e));
            }
            catch (Exception wording) when (wording is not (OutOfMemoryException or StartupException))
            {
                // A fault that this finds no words for is told in the reader's own, never by a crash in the place of a refusal.
                fault = new("$", Reason(e), ((e.LineNumber ?? 0) + 1, null));
            }
            throw Refusal(source, TheFile, fault.Path, fault.What, fault.Place);
        }
    }

    /// <summary>
    /// Where each line begins that the reader counts after a lone CR, which it takes for a line's end only where the CR ends a //
    /// comment, before a place: the comments as the reader finds them, which it skips, and tells of only when asked for them.
    /// </summary>
    private static List<int> LoneLineBreaks(ReadOnlySpan<byte> text, int before)
    {
        var breaks = new List<int>();
        var reader = new Utf8JsonReader(text, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Allow,
            AllowTrailingCommas = true,
            MaxDepth = Deepest,
        });
        try
        {
            while (reader.Read() && reader.TokenStartIndex < before)
            {
                var start = (int)reader.TokenStartIndex;
                var ending = start + 2 + reader.ValueSpan.Length;
                if (reader.TokenType == JsonTokenType.Comment && text[start + 1] == '/' && ending < text.Length && text[ending] == '\r'
                    && (ending + 1 == text.Length || text[ending + 1] != '\n'))
                {
                    breaks.Add(ending + 1);
                }
            }
        }
        catch (JsonException)
        {
            // It stops where the reading that found the fault stopped, or before.
        }
        return breaks;
    }

    /// <summary>The reader's own words for a fault, without the place, which a refusal tells as a person counts it.</summary>
    private static string Reason(JsonException e) =>
        e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal) is >= 0 and var place ? e.Message[..place].TrimEnd('.', ' ') : e.Message.TrimEnd('.', ' ');

    /// <summary>Where in a string's bytes as spelled a \u escape of half a pair stands without its other half, or -1.</summary>
    private static int LoneHalf(ReadOnlySpan<byte> spelled)
    {
        var high = -1;
        for (var at = 0; at < spelled.Length; at++)
        {
            if (spelled[at] != '\\')
            {
                if (high >= 0)
                    return high;
                continue;
            }
            var unit = spelled[at + 1] == 'u' ? int.Parse(spelled.Slice(at + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) : -1;
            if (high >= 0 && !char.IsLowSurrogate((char)unit))
                return high;
            if (high < 0 && char.IsLowSurrogate((char)unit))
                return at;
            high = char.IsHighSurrogate((char)unit) ? at : -1;
            at += unit >= 0 ? Characters.LongestEscape - 1 : 1;
        }
        return high;
    }

    /// <summary>
    /// The reader's fault in the program's words, at the place where a person finds it. The reader's reasons are told apart by their
    /// words, which are English whatever the culture, as the program ships no other; one that none of these is, is given as the reader
    /// words it.
    /// </summary>
    /// <param name="open">The objects and lists open where the reading failed.</param>
    /// <param name="last">The last token that was read whole.</param>
    /// <param name="begun">Where the token that the reader failed on begins, as it tells by the bytes it has taken.</param>
    /// <param name="at">Where the reader places the fault.</param>
    /// <param name="reason">The reader's own words for it.</param>
    private static Fault Described(ReadOnlySpan<byte> text, Open open, JsonTokenType last, int begun, int at, string reason)
    {
        var path = Spelled(open, text);
        var inList = open is [.., { List: true }];
        var afterValue = open.Count == 0 ? Expected.Nothing : inList ? Expected.CommaOrListEnd : Expected.CommaOrObjectEnd;
        var ended = Place(text, End(text));
        bool Says(string words) => reason.Contains(words, StringComparison.Ordinal);

        if (Says("does not contain any JSON tokens"))
            return new(path, "it holds nothing but white space or comments, where an object of sections should be", null);
        if (Says("end of string"))
            return new(path, "the text in quotes that begins here never ends", Place(text, begun));
        if (Says("end of comment"))
            return new(path, "the comment that begins here is never closed with */", Place(text, begun));
        if (Says("maximum configured depth"))
            return new(path, $"objects and lists lie {Deepest + 1} deep here, one in another, where no more than {Deepest} may", Place(text, at));
        if (Says("separator character while reading a comment"))
        {
            // The reader places it where the comment begins; the character, which shows as nothing or as a line's end, is found here.
            var rest = text[begun..];
            var (line, paragraph) = (rest.IndexOf("\u2028"u8), rest.IndexOf("\u2029"u8));
            var separator = begun + (line < 0 ? Math.Max(paragraph, 0) : paragraph < 0 ? line : Math.Min(line, paragraph));
            var name = text[separator..].StartsWith("\u2028"u8) ? "a line separator" : "a paragraph separator";
            return new(path, $"{name}, {Quote(Character(text, separator))}, stands in a comment that runs to the end of the line, which may hold none",
                Place(text, separator));
        }
        if (Says("escapable character") || Says("hex digit"))
        {
            // Placed where the escape begins, as the file spells it.
            var escape = text[..at].LastIndexOf((byte)'\\');
            var what = Says("hex digit")
                ? $@"the escape {Encoding.ASCII.GetString(text[escape..at])} is cut short by {Found(text, at)}, where \u takes four hexadecimal digits"
                : $"{(text[at] is >= 0x20 and < 0x7F ? $@"\{(char)text[at]}" : $"a backslash before {Quote(Character(text, at))}")} is not an escape of JSON's, " +
                  @"whose escapes are \"", \\, \/, \b, \f, \n, \r, \t and \u with four hexadecimal digits";
            return new(path, what, Place(text, escape));
        }
        if (at < text.Length && Says("within a JSON string"))
            return new(path, InText(text, at), Place(text, at));
        if (Says("invalid JSON literal"))
            return new(path, $"{Quote(Run(text, begun, Wordlike))} is not a value of JSON's, whose only words are true, false and null", Place(text, at));
        if (Says("invalid end of a number. Expected a delimiter") && (at >= text.Length || !Numberlike((char)text[at])))
        {
            // A number read whole, and then something that ends no number.
            return at >= text.Length ? new(path, $"the file ends {Where(afterValue)}", ended)
                : new(path, $"{Found(text, at)} follows the number {Quote(Encoding.ASCII.GetString(text[begun..at]))}, {Where(afterValue)}", Place(text, at));
        }
        if (Says("number") || Says("leading zero") || Says("Expected a digit"))
            return new(path, $"{Quote(Run(text, begun, Numberlike))} is not a number as JSON writes one", Place(text, Math.Min(at, End(text))));
        if (Says("after a property name") || Says("Expected a value, but instead reached end of data"))
        {
            // The reader fails on a key with no colon after it before it gives the key, which ends before the white space that it took.
            var closing = text[..begun].TrimEnd(" \t\n\r"u8).Length - 1;
            var key = closing;
            while (key > 0 && (text[key - 1] != '"' || (key - 1 - text[..(key - 1)].TrimEnd((byte)'\\').Length) % 2 == 1))
                key--;
            var length = closing - key;
            open[^1] = open[^1] with { Start = key, Length = length };
            var found = at >= text.Length ? "the file ends after" : $"{Found(text, at)} follows";
            return new(Spelled(open, text), $"{found} the key \"{Quote(Quotable(text.Slice(key, length), out _))}\", where a colon should",
                at >= text.Length ? ended : Place(text, at));
        }
        if (Says("start of a property name or value"))
            return new(path, $"the file ends {Where(inList ? Expected.ValueOrEnd : Expected.KeyOrEnd)}", ended);
        if (Says("depth to be zero"))
        {
            var expected = last switch
            {
                JsonTokenType.StartObject => Expected.KeyOrEnd,
                JsonTokenType.StartArray => Expected.ValueOrEnd,
                JsonTokenType.PropertyName => Expected.Value,
                _ => afterValue,
            };
            return new(path, $"the file ends {Where(expected)}", ended);
        }
        if (at >= text.Length)
            return new(path, $"the file ends: {reason}", ended);

        if (Says("invalid start of a property name"))
            return Standing(text, path, at, Expected.KeyOrEnd);
        if (Says("invalid start of a value"))
        {
            // A slash after a value begins no comment, and stands where what follows a value should.
            var expected = text[at] == '/' && last is not (JsonTokenType.None or JsonTokenType.StartObject or JsonTokenType.StartArray or JsonTokenType.PropertyName)
                ? afterValue
                : open.Count == 0 ? Expected.Sections : inList ? Expected.ValueOrEnd : Expected.Value;
            if (char.IsAsciiLetter((char)text[at]))
                return new(path, $"{Quote(Run(text, at, Wordlike))} is not a value of JSON's, whose only words are true, false and null", Place(text, at));
            return Standing(text, path, at, expected);
        }
        if (Says("after a single JSON value"))
            return Standing(text, path, at, Expected.Nothing);
        if (Says("after a value") || Says("without a matching open"))
            return Standing(text, path, at, afterValue);
        return new(path, reason, Place(text, at));
    }

    /// <summary>What stands at a place where it should not, and what should.</summary>
    private static Fault Standing(ReadOnlySpan<byte> text, string path, int at, Expected expected)
    {
        if (text[at] == '\'' && expected is not (Expected.Nothing or Expected.CommaOrListEnd or Expected.CommaOrObjectEnd))
            return new(path, $"text in single quotes stands {Where(expected)}; JSON takes text only in double quotes", Place(text, at));
        var zeros = text[at] == 0 && (text[0] == 0 || text.Length > 1 && text[1] == 0)
            ? "; the file reads as text of two or four bytes a character, without the byte order mark that names its encoding: save it as UTF-8 text"
            : "";
        return new(path, $"{Found(text, at)} stands {Where(expected)}{zeros}", Place(text, at));
    }

    private static string Where(Expected expected) => expected switch
    {
        Expected.Sections => "where an object of sections should begin",
        Expected.Nothing => "after the object of sections, where nothing but white space or comments may",
        Expected.KeyOrEnd => "where a key in double quotes, or the } that ends the object, should be",
        Expected.Value => "where a value should be",
        Expected.ValueOrEnd => "where a value, or the ] that ends the list, should be",
        Expected.CommaOrObjectEnd => "where a comma, or the } that ends the object, should be",
        _ => "where a comma, or the ] that ends the list, should be",
    };

    /// <summary>The character that stands at a place, quoted as a name is; a zero byte by name, as most such files hold many.</summary>
    private static string Found(ReadOnlySpan<byte> text, int at)
    {
        return text[at] switch
        {
            0 => "a zero byte",
            (byte)'"' => "a double quote",
            _ => $"\"{Quote(Character(text, at))}\"",
        };
    }

    /// <summary>The whole character that begins at a place.</summary>
    private static string Character(ReadOnlySpan<byte> text, int at)
    {
        var length = 1;
        while (at + length < text.Length && (text[at + length] & 0xC0) == 0x80)
            length++;
        return Encoding.UTF8.GetString(text.Slice(at, length));
    }

    /// <summary>A character that JSON takes in text in quotes only as an escape: a control character.</summary>
    private static string InText(ReadOnlySpan<byte> text, int at) => text[at] switch
    {
        (byte)'\t' => @"a tab stands in text in quotes, where JSON takes one only written \t",
        (byte)'\n' => @"the line ends in text in quotes, where JSON takes the end of a line only written \n",
        var control => $@"the control character {Quote(((char)control).ToString())} stands in text in quotes, where JSON takes one only as an escape",
    };

    /// <summary>Just past the last character that is not white space: where a file that ends too soon should have gone on.</summary>
    private static int End(ReadOnlySpan<byte> text) => text.TrimEnd(" \t\n\r"u8).Length;

    private static bool Wordlike(char letter) => char.IsAsciiLetterOrDigit(letter) || letter == '_';

    private static bool Numberlike(char digit) => char.IsAsciiLetterOrDigit(digit) || digit is '-' or '+' or '.';

    /// <summary>The characters from a place on, as long as each is one of a kind.</summary>
    private static string Run(ReadOnlySpan<byte> text, int begun, Func<char, bool> kind)
    {
        var length = 0;
        while (begun + length < text.Length && kind((char)text[begun + length]))
            length++;
        return Encoding.ASCII.GetString(text.Slice(begun, length));
    }

    /// <summary>
    /// The place in the text of a line, counted from 0, and a byte in it, as the reader tells a fault: it counts a line at each LF,
    /// and at a lone CR that ends a // comment.
    /// </summary>
    /// <param name="lineBreaks">Where each line that begins after such a CR begins, in order.</param>
    private static int Offset(ReadOnlySpan<byte> text, List<int> lineBreaks, long line, long inLine)
    {
        var start = 0;
        var next = 0;
        for (var passed = 0L; passed < line; passed++)
        {
            var feed = text[start..].IndexOf((byte)'\n') is >= 0 and var ending ? start + ending + 1 : int.MaxValue;
            while (next < lineBreaks.Count && lineBreaks[next] <= start)
                next++;
            var lone = next < lineBreaks.Count ? lineBreaks[next] : int.MaxValue;
            if (Math.Min(feed, lone) == int.MaxValue)
                break;
            start = Math.Min(feed, lone);
        }
        return (int)Math.Min(start + inLine, text.Length);
    }

    /// <summary>
    /// The line and the column of a place in the text, each counted from 1, the column in characters, as an editor shows them: a line
    /// ends at LF, at CR and LF, and at a lone CR. A line or paragraph separator ends none, as an editor of JSON shows it.
    /// </summary>
    private static (long Line, long? Column) Place(ReadOnlySpan<byte> text, int at)
    {
        var before = text[..Math.Min(at, text.Length)];
        var line = 1L;
        var start = 0;
        for (var end = Ending(before, 0); end >= 0; end = Ending(before, end + 1))
        {
            // A CR that an LF follows ends its line there.
            if (before[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n')
                continue;
            line++;
            start = end + 1;
        }
        var column = 1L;
        foreach (var unit in before[start..])
            column += (unit & 0xC0) == 0x80 ? 0 : 1;
        return (line, column);

        static int Ending(ReadOnlySpan<byte> text, int from) => text[from..].IndexOfAny((byte)'\n', (byte)'\r') is >= 0 and var next ? from + next : -1;
    }

    /// <summary>The way to where the reading stands, as a path in the library's manner.</summary>
    private static string Spelled(Open open, ReadOnlySpan<byte> text)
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
}
