using System.Globalization;
using System.Text;
using System.Text.Json;
using Open = System.Collections.Generic.List<(bool List, int Index, int Start, int Length)>;

namespace Keltrava.Engine;

/// <summary>
/// What is wrong where a text is not JSON, in words: what stands at the fault and what should, at the line and the column where a
/// person finds it, each counted from 1 and the column in characters. Read only for a refusal, as the document that finds the fault
/// tells only its line.
/// </summary>
public sealed partial class Settings
{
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
    /// The first fault of a text that is not JSON, or that holds a \u escape of half a pair without its other half, which the document
    /// takes and no text can hold; null where there is none.
    /// </summary>
    private static Fault? FaultIn(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            MaxDepth = Deepest + 1,
        });
        // For each object or list open: the start and length of the name last read in it, or the number of the item last begun.
        var open = new Open();
        var last = JsonTokenType.None;
        var end = 0;
        try
        {
            while (reader.Read())
            {
                if (open is [.., { List: true } list] && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject))
                    open[^1] = list with { Index = list.Index + 1 };
                var start = (int)reader.TokenStartIndex;
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject or JsonTokenType.StartArray when reader.CurrentDepth >= Deepest:
                        return new(Spelled(open, text), $"objects and lists lie {Deepest + 1} deep here, one in another, where no more than {Deepest} may",
                            Place(text, start));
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
                if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String && reader.ValueIsEscaped
                    && LoneHalf(reader.ValueSpan) is >= 0 and var half)
                {
                    var escape = Encoding.ASCII.GetString(text.Slice(start + 1 + half, Characters.LongestEscape));
                    return new(Spelled(open, text), $"{escape} is half of a pair of escapes that spell one character, without its other half",
                        Place(text, start + 1 + half));
                }
                (last, end) = (reader.TokenType, (int)reader.BytesConsumed);
            }
        }
        catch (JsonException e)
        {
            return Described(text, open, last, end, Offset(text, e.LineNumber ?? 0, e.BytePositionInLine ?? 0));
        }
        return null;
    }

    /// <summary>Whether a text holds a \u escape of half a pair, or what may be one, where a comment spells it.</summary>
    private static bool MayHoldHalves(ReadOnlySpan<byte> text)
    {
        for (var at = text.IndexOf(@"\u"u8); at >= 0 && at + 3 < text.Length; at = text[(at += 2)..].IndexOf(@"\u"u8) is >= 0 and var next ? at + next : -1)
        {
            if (text[at + 2] is (byte)'d' or (byte)'D' && text[at + 3] is >= (byte)'8' and <= (byte)'9' or >= (byte)'a' and <= (byte)'f' or >= (byte)'A' and <= (byte)'F')
                return true;
        }
        return false;
    }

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

    /// <summary>The fault where the reading failed, from what it had read and what stands there.</summary>
    /// <param name="end">Where the last token that was read whole ends.</param>
    /// <param name="at">Where the reading failed.</param>
    private static Fault Described(ReadOnlySpan<byte> text, Open open, JsonTokenType last, int end, int at)
    {
        var inList = open is [.., { List: true }];
        var expected = (open.Count, last) switch
        {
            (0, JsonTokenType.None) => Expected.Sections,
            (0, _) => Expected.Nothing,
            (_, JsonTokenType.StartObject) => Expected.KeyOrEnd,
            (_, JsonTokenType.StartArray) => Expected.ValueOrEnd,
            (_, JsonTokenType.PropertyName) => Expected.Value,
            _ => inList ? Expected.CommaOrListEnd : Expected.CommaOrObjectEnd,
        };
        var begun = Blank(text, end);
        if (expected is Expected.CommaOrListEnd or Expected.CommaOrObjectEnd && begun < at && text[begun] == ',')
        {
            begun = Blank(text, begun + 1);
            expected = inList ? Expected.ValueOrEnd : Expected.KeyOrEnd;
        }
        var path = Spelled(open, text);
        if (expected == Expected.Sections && begun >= text.Length)
            return new(path, "it holds nothing but white space or comments, where an object of sections should be", null);
        var closed = begun < text.Length && text[begun] == '"' ? Closing(text, begun) : -1;

        // Text in quotes that was begun and not ended well.
        if (begun < at && begun < text.Length && text[begun] == '"' && (closed < 0 || at < closed))
        {
            if (at >= text.Length)
                return new(path, "the text in quotes that begins here never ends", Place(text, begun));
            var (what, where) = InText(text, at);
            return new(path, what, Place(text, where));
        }

        // A key read whole, with no colon after it.
        if (expected == Expected.KeyOrEnd && closed >= 0 && closed < at)
        {
            var key = text.Slice(begun + 1, closed - begun - 1);
            var found = at >= text.Length ? "the file ends after" : $"{Found(text, at)} follows";
            open[^1] = open[^1] with { Start = begun + 1, Length = key.Length };
            return new(Spelled(open, text),
                $"{found} the key \"{Quote(Quotable(key, out _))}\", where a colon should", Place(text, Math.Min(at, End(text))));
        }

        var value = expected is Expected.Sections or Expected.Value or Expected.ValueOrEnd;
        if (value && begun < text.Length && char.IsAsciiLetter((char)text[begun]))
        {
            var word = Run(text, begun, static letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');
            return new(path, $"{Quote(word)} is not a value of JSON's, whose only words are true, false and null", Place(text, begun));
        }
        if (value && begun < text.Length && (text[begun] == '-' || char.IsAsciiDigit((char)text[begun])))
        {
            var number = Run(text, begun, static digit => char.IsAsciiDigit(digit) || digit is '-' or '+' or '.' or 'e' or 'E');
            if (!IsNumber(number) || at < text.Length)
                return new(path, $"{Quote(number)} is not a number as JSON writes one", Place(text, begun));

            // A number whole at the end of the file: what should follow it is what follows any value.
            expected = open.Count == 0 ? Expected.Nothing : inList ? Expected.CommaOrListEnd : Expected.CommaOrObjectEnd;
        }
        if (begun < text.Length && text[begun] == '\'' && expected is not (Expected.Nothing or Expected.CommaOrListEnd or Expected.CommaOrObjectEnd))
            return new(path, $"text in single quotes stands {Where(expected)}; JSON takes text only in double quotes", Place(text, begun));
        if (at < text.Length && text[at..].StartsWith("/*"u8))
            return new(path, "the comment that begins here is never closed with */", Place(text, at));
        if (at >= text.Length)
            return new(path, $"the file ends {Where(expected)}", Place(text, End(text)));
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

    /// <summary>What is wrong inside text in quotes: a character that JSON takes only as an escape, or an escape that it does not know.</summary>
    /// <returns>What is wrong, and where: at the character, or at the backslash that begins the escape.</returns>
    private static (string What, int At) InText(ReadOnlySpan<byte> text, int at)
    {
        if (text[at] < 0x20)
        {
            return (text[at] switch
            {
                (byte)'\t' => @"a tab stands in text in quotes, where JSON takes one only written \t",
                (byte)'\n' => @"the line ends in text in quotes, where JSON takes the end of a line only written \n",
                var control => $@"the control character {Quote(((char)control).ToString())} stands in text in quotes, where JSON takes one only as an escape",
            }, at);
        }
        // As the file spells it, up to the character that is wrong: the terminal's line shows one that would not show as itself.
        var escape = text[..(at + 1)].LastIndexOf((byte)'\\');
        return ($"{Encoding.UTF8.GetString(text[escape..at])}{Character(text, at)} is not an escape of JSON's, whose escapes are " +
            @"\"", \\, \/, \b, \f, \n, \r, \t and \u with four hexadecimal digits", escape);
    }

    /// <summary>Where the text in quotes that begins at a place is closed, or -1 where it is not.</summary>
    private static int Closing(ReadOnlySpan<byte> text, int begun)
    {
        for (var at = begun + 1; at < text.Length; at++)
        {
            if (text[at] == '\\')
                at++;
            else if (text[at] == '"')
                return at;
        }
        return -1;
    }

    /// <summary>Where the next token may begin: past white space and comments, and at a comment that is never closed.</summary>
    private static int Blank(ReadOnlySpan<byte> text, int at)
    {
        while (at < text.Length)
        {
            if (text[at] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
                at++;
            else if (text[at..].StartsWith("//"u8))
                at = text[at..].IndexOf((byte)'\n') is >= 0 and var line ? at + line : text.Length;
            else if (text[at..].StartsWith("/*"u8) && text[(at + 2)..].IndexOf("*/"u8) is >= 0 and var closed)
                at += closed + 4;
            else
                break;
        }
        return at;
    }

    /// <summary>Just past the last character that is not white space: where a file that ends too soon should have gone on.</summary>
    private static int End(ReadOnlySpan<byte> text) => text.TrimEnd(" \t\n\r"u8).Length;

    /// <summary>The characters from a place on, as long as each is one of a kind.</summary>
    private static string Run(ReadOnlySpan<byte> text, int begun, Func<char, bool> kind)
    {
        var length = 0;
        while (begun + length < text.Length && kind((char)text[begun + length]))
            length++;
        return Encoding.ASCII.GetString(text.Slice(begun, length));
    }

    private static bool IsNumber(string spelled)
    {
        var reader = new Utf8JsonReader(Encoding.ASCII.GetBytes(spelled));
        try
        {
            return reader.Read() && reader.TokenType == JsonTokenType.Number && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The place in the text of a line, counted from 0, and a byte in it, as the reader tells a fault.</summary>
    private static int Offset(ReadOnlySpan<byte> text, long line, long inLine)
    {
        var start = 0;
        for (var passed = 0L; passed < line && text[start..].IndexOf((byte)'\n') is >= 0 and var ending; passed++)
            start += ending + 1;
        return (int)Math.Min(start + inLine, text.Length);
    }

    /// <summary>The line and the column of a place in the text, each counted from 1, the column in characters.</summary>
    private static (long Line, long? Column) Place(ReadOnlySpan<byte> text, int at)
    {
        var before = text[..at];
        var start = before.LastIndexOf((byte)'\n') + 1;
        var column = 1L;
        foreach (var unit in before[start..])
            column += (unit & 0xC0) == 0x80 ? 0 : 1;
        return (before.Count((byte)'\n') + 1, column);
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
