using System.Text;
using CsCheck;

namespace Keltrava.Engine.Tests;

/// <summary>
/// The settings as the program judges them, with a section of the tests' own: the names and words that a complaint quotes from the
/// file, however long or however spelled, a key given twice in any spelling, and the encodings that a byte order mark names.
/// </summary>
public class SettingsTests
{
    private static readonly SettingsSection Reader = SettingsSection.Of<ReaderSettings>("reader");

    /// <summary>
    /// A long name is quoted by its first 24 and last 23 characters, whatever escapes spell it and however far from its ends a character
    /// that puts a key in brackets lies, and never between the halves of a pair; a long word or number likewise. {x} stands for 20,000
    /// x, and {9} for as many 9.
    /// </summary>
    [Theory]
    [InlineData("{\"reader\": {\"head_of_a_long_key_{x}_the_end_of_the_key\": 1}}",
        "at $.head_of_a_long_key_xxx…xxxx_the_end_of_the_key: nothing reads the key \"head_of_a_long_key_xxxxx…xxxx_the_end_of_the_key\";")]
    [InlineData("{\"reader\": {\"\\u0068ead_of_a_long_key_{x}\\u005fthe_end_of_the_ke\\u0079\": 1}}",
        "at $.head_of_a_long_key_xxx…xxxx_the_end_of_the_key: nothing reads the key \"head_of_a_long_key_xxxxx…xxxx_the_end_of_the_key\";")]
    [InlineData("{\"reader\": {\"head_of_a_long_key_{x} {x}_the_end_of_the_key\": 1}}",
        "at $['head_of_a_long_key_xx…xx_the_end_of_the_key']: nothing reads the key \"head_of_a_long_key_xxxxx…xxxx_the_end_of_the_key\";")]
    [InlineData("{\"reader\": {\"a😀😀😀😀😀😀😀😀😀😀😀😀{x}\\ud83d\\ude00😀😀😀😀😀😀😀😀😀😀😀\": 1}}",
        "nothing reads the key \"a\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600…\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\\U0001f600\";")]
    [InlineData("{\"reader\": {\"counts\": {\"\\n{x}\": \"many\"}}}", "at $.counts['\\nxxxxxxxxxxxxx…xxxxxxxxxxxxxxxxxxxxx']: \"many\" is not a whole number")]
    [InlineData("{\"reader\": {\"word\": \"The word is {x}, and so it ends\"}}", "at $.word: \"The word is xxxxxxxxxxxx…xxxxxxx, and so it ends\" is not one of the words Yes, No.")]
    [InlineData("{\"reader\": {\"count\": 1{9}}}", "at $.count: 199999999999999999999999…99999999999999999999999 is not a whole number")]
    public void A_long_name_or_word_is_quoted_by_its_ends(string json, string words)
    {
        var refusal = Refusal(json.Replace("{x}", new string('x', 20_000), StringComparison.Ordinal)
            .Replace("{9}", new string('9', 20_000), StringComparison.Ordinal));

        Assert.Contains(words, refusal, StringComparison.Ordinal);
    }

    /// <summary>
    /// A text that is not JSON is refused with what stands at the fault and what should, on the line and at the column where the reader
    /// finds it, counted as an editor shows them: a character that is not ASCII counted once, and a line ended by LF, CR and LF, or a lone
    /// CR, which the reader counts only after a // comment. Where text in quotes or a comment is never closed, where it begins; a bad
    /// escape where its backslash stands; a file that ends too soon, past its last character.
    /// </summary>
    [Theory]
    [InlineData("{\"a\" 1}", "on line 1, column 6, at $.a: \"1\" follows the key \"a\", where a colon should.")]
    [InlineData("{\"a\": {},\n \"b\" 2}", "on line 2, column 6, at $.b: \"2\" follows the key \"b\", where a colon should.")]
    [InlineData("{'a':1}", "on line 1, column 2, at $: text in single quotes stands where a key in double quotes, or the } that ends the object, should be; JSON takes text only in double quotes.")]
    [InlineData("{} x", "on line 1, column 4, at $: \"x\" stands after the object of sections, where nothing but white space or comments may.")]
    [InlineData("NaN", "on line 1, column 1, at $: NaN is not a value of JSON's, whose only words are true, false and null.")]
    [InlineData("{}\0", "on line 1, column 3, at $: a zero byte stands after the object of sections, where nothing but white space or comments may.")]
    [InlineData("{\0}\0", "on line 1, column 2, at $: a zero byte stands where a key in double quotes, or the } that ends the object, should be; the file reads as text of two or four bytes a character, without the byte order mark that names its encoding: save it as UTF-8 text.")]
    [InlineData(" \n\t\n// a comment\n", "the file has a fault at $: it holds nothing but white space or comments, where an object of sections should be.")]
    [InlineData("{\"\u00e9\": 1,\n \"b\": tru}", "on line 2, column 10, at $.b: tru is not a value of JSON's, whose only words are true, false and null.")]
    [InlineData("{\"a\": [1 2]}", "on line 1, column 10, at $.a[0]: \"2\" stands where a comma, or the ] that ends the list, should be.")]
    [InlineData("{\"a\": 1, ,}", "on line 1, column 10, at $.a: \",\" stands where a key in double quotes, or the } that ends the object, should be.")]
    [InlineData("{\"a\": 01}", "on line 1, column 8, at $.a: 01 is not a number as JSON writes one.")]
    [InlineData("{\"a\": 0x10}", "on line 1, column 8, at $.a: 0x10 is not a number as JSON writes one.")]
    [InlineData("{\"a\": 12a}", "on line 1, column 9, at $.a: 12a is not a number as JSON writes one.")]
    [InlineData("{\"a\": 1\"b\"}", "on line 1, column 8, at $.a: a double quote follows the number 1, where a comma, or the } that ends the object, should be.")]
    [InlineData("{\"a\":\"\u4e2d\u56fd\" x}", "on line 1, column 11, at $.a: \"x\" stands where a comma, or the } that ends the object, should be.")]
    [InlineData("{\"publisher\": {},", "on line 1, column 18, at $.publisher: the file ends where a key in double quotes, or the } that ends the object, should be.")]
    [InlineData("{\"a\": [1, /* , */", "on line 1, column 18, at $.a[0]: the file ends where a value, or the ] that ends the list, should be.")]
    [InlineData("{\"a\"", "on line 1, column 5, at $.a: the file ends after the key \"a\", where a colon should.")]
    [InlineData("//\r{\"a\" 1}", "on line 2, column 6, at $.a: \"1\" follows the key \"a\", where a colon should.")]
    [InlineData("// x\r\n\r{\"a\": 1, /* \r */ \"b\" 2}", "on line 4, column 9, at $.b: \"2\" follows the key \"b\", where a colon should.")]
    [InlineData("{\"a\": 1, // x\u2028 y\n}", "on line 1, column 14, at $.a: a line separator, \\u2028, stands in a comment that runs to the end of the line, which may hold none.")]
    [InlineData("{\"a\": 1 /x}", "on line 1, column 9, at $.a: \"/\" stands where a comma, or the } that ends the object, should be.")]
    [InlineData("{\"x\": 1, /* \"q\" */ \"a\\\"\" 2}", "on line 1, column 26, at $['a\\\"']: \"2\" follows the key \"a\\\"\", where a colon should.")]
    [InlineData("{\"a\": {}\n// b\n\"c\": 1}", "on line 3, column 1, at $.a: a double quote stands where a comma, or the } that ends the object, should be.")]
    [InlineData("{\"a\": 1", "on line 1, column 8, at $.a: the file ends where a comma, or the } that ends the object, should be.")]
    [InlineData("{\"a\":\n\n", "on line 1, column 6, at $.a: the file ends where a value should be.")]
    [InlineData("{\"a\": \"b", "on line 1, column 7, at $.a: the text in quotes that begins here never ends.")]
    [InlineData("{\"a\": \"b\tc\"}", "on line 1, column 9, at $.a: a tab stands in text in quotes, where JSON takes one only written \\t.")]
    [InlineData("{\"a\": \"\\x\"}", "on line 1, column 8, at $.a: \\x is not an escape of JSON's,")]
    [InlineData("{\"a\": \"\\\u00a0\"}", "on line 1, column 8, at $.a: a backslash before \\u00a0 is not an escape of JSON's,")]
    [InlineData("{\"a\": \"\\\u212a\"}", "on line 1, column 8, at $.a: a backslash before \\u212a is not an escape of JSON's,")]
    [InlineData("{\"a\":\"\\u12\"}", "on line 1, column 7, at $.a: the escape \\u12 is cut short by a double quote, where \\u takes four hexadecimal digits.")]
    [InlineData("{\"a\": 1} /* x", "on line 1, column 10, at $: the comment that begins here is never closed with */.")]
    [InlineData("{\"a\": {\"b\": \"\\ud83d\\ude00\\udc00\"}}", "on line 1, column 26, at $.a.b: \\udc00 is half of a pair of escapes that spell one character, without its other half.")]
    [InlineData("{\"\\ud800\": {}}", "on line 1, column 3, at $.\\ud800: \\ud800 is half of a pair of escapes that spell one character, without its other half.")]
    public void A_text_that_is_not_JSON_is_refused_with_what_is_wrong_where(string json, string words) =>
        Assert.Contains(words, Assert.Throws<StartupException>(() => Settings.Parse(json)).Message, StringComparison.Ordinal);

    /// <summary>
    /// A file holds no more keys and values than a settings file ever does, objects and lists counted once each and their ends not, so
    /// that no document is made of one that would fill the memory; the first past the limit is where the fault is.
    /// </summary>
    [Theory]
    [InlineData(99_997, null)]
    [InlineData(99_998, "on line 1, column 200002, at $.a[99997]: the file holds more than 100,000 keys and values, far more than any settings file does.")]
    public void A_file_of_more_values_than_a_settings_file_holds_is_refused(int items, string? words)
    {
        var json = $"{{\"a\": [{string.Join(',', Enumerable.Repeat('0', items))}]}}";

        var refusal = Record.Exception(() => Settings.Parse(json));

        if (words is null)
            Assert.Null(refusal);
        else
            Assert.EndsWith(words, Assert.IsType<StartupException>(refusal).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Whatever a file holds, it is taken or refused in one line that shows no control character, and never crashes the start: the
    /// showcase file cut short anywhere or with bytes changed, and texts of what JSON is made of and of what breaks a reader. A text
    /// that the library's document takes is refused for no fault of its text; one that it does not take is refused with the place of
    /// the fault, in the program's words.
    /// </summary>
    [Fact]
    public void Any_file_is_taken_or_refused_in_one_line()
    {
        var showcase = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "publisher", "showcase.json"));
        var truncated = Gen.Int[0, showcase.Length].Select(length => showcase[..length]);
        var flipped = Gen.Select(Gen.Int[0, showcase.Length - 1], Gen.Byte).Array[1, 4].Select(flips =>
        {
            var bytes = (byte[])showcase.Clone();
            foreach (var (at, value) in flips)
                bytes[at] = value;
            return bytes;
        });
        var random = Gen.Int[0, Pieces.Length - 1].Array[0, 30].Select(pieces => Encoding.UTF8.GetBytes(string.Concat(pieces.Select(at => Pieces[at]))));
        // A few pieces put in the place of a few bytes, so that a fault lies deep in a file, after comments and lines of every kind.
        var damaged = Gen.Select(Gen.Int[0, showcase.Length], Gen.Int[0, 2], Gen.Int[0, Pieces.Length - 1].Array[1, 3]).Array[1, 3]
            .Select(edits => edits.Aggregate(showcase, (bytes, edit) => [.. bytes[..Math.Min(edit.Item1, bytes.Length)],
                .. Encoding.UTF8.GetBytes(string.Concat(edit.Item3.Select(at => Pieces[at]))), .. bytes[Math.Min(edit.Item1 + edit.Item2, bytes.Length)..]]));
        var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var file = Path.Combine(folder, "settings.json");
        try
        {
            Gen.OneOf(truncated, flipped, random, damaged).Sample(bytes =>
            {
                File.WriteAllBytes(file, bytes);
                var refusal = Record.Exception(() => Settings.Load(file).Judge([Reader]));
                if (refusal is null)
                    return;
                var line = Assert.IsType<StartupException>(refusal).Message;
                Assert.DoesNotContain(line, character => char.IsControl(character));
                Assert.DoesNotContain("Expected", line, StringComparison.Ordinal);
                if (bytes.Length == 0 || !System.Text.Unicode.Utf8.IsValid(bytes))
                    return;
                var placed = System.Text.RegularExpressions.Regex.Match(line, @"has a fault on line (\d+), column \d+, at ");
                if (IsDocument(bytes))
                    Assert.True(!placed.Success || line.Contains("is half of a pair", StringComparison.Ordinal), line);
                else
                    Assert.True(placed.Success || line.Contains("nothing but white space", StringComparison.Ordinal), line);
                if (placed.Success)
                    Assert.InRange(long.Parse(placed.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, Lines(bytes));
                // A slash is refused where it stands only once the reader has seen that it begins no comment.
                if ((line.Contains(" stands where ", StringComparison.Ordinal) || line.Contains(" stands after ", StringComparison.Ordinal)
                    || line.Contains(" follows ", StringComparison.Ordinal)) && !line.Contains("\"/\" stands", StringComparison.Ordinal))
                {
                    var place = PlaceOfFirstFault(bytes);
                    Assert.True(line.Contains(place, StringComparison.Ordinal), $"{place} {line}");
                }
            }, iter: 6_000, threads: 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static bool IsDocument(byte[] bytes)
        {
            try
            {
                using var document = System.Text.Json.JsonDocument.Parse(bytes, new System.Text.Json.JsonDocumentOptions
                {
                    CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                });
                return true;
            }
            catch (System.Text.Json.JsonException)
            {
                return false;
            }
        }

        // Where the reader first stops, found as the shortest start of the text that it refuses as far as it has read, told as an
        // editor shows it.
        static string PlaceOfFirstFault(byte[] bytes)
        {
            var (taken, refused) = (0, bytes.Length);
            while (refused - taken > 1)
            {
                var middle = (taken + refused) / 2;
                (taken, refused) = Refuses(bytes.AsSpan(0, middle)) ? (taken, middle) : (middle, refused);
            }
            var lines = System.Text.RegularExpressions.Regex.Split(Encoding.UTF8.GetString(bytes, 0, refused - 1), "\r\n|\r|\n");
            return $"on line {lines.Length}, column {lines[^1].EnumerateRunes().Count() + 1},";
        }

        static bool Refuses(ReadOnlySpan<byte> start)
        {
            var reader = new System.Text.Json.Utf8JsonReader(start, isFinalBlock: false, new System.Text.Json.JsonReaderState(new System.Text.Json.JsonReaderOptions
            {
                CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            }));
            try
            {
                while (reader.Read())
                {
                }
                return false;
            }
            catch (System.Text.Json.JsonException)
            {
                return true;
            }
        }

        // As an editor counts them: LF, CR and LF, and a lone CR each end one.
        static long Lines(byte[] bytes) => 1 + Encoding.UTF8.GetString(bytes).Replace("\r\n", "\n", StringComparison.Ordinal).Count(unit => unit is '\n' or '\r');
    }

    /// <summary>
    /// A refused name or word shows each character that is not printable ASCII by its code, as the program's lines show a control, so
    /// that it is told from the name read however alike the two look, and a backslash and a quote escaped; nor is a name trimmed to
    /// be read.
    /// </summary>
    [Theory]
    [InlineData("{\" reader\": {}}", "nothing reads a section \" reader\";")]
    [InlineData("{\"reader\": {\"count \": 1}}", "at $['count ']: nothing reads the key \"count \";")]
    [InlineData("{\"reader\": {\"count\\t\": 1}}", "at $['count\\t']: nothing reads the key \"count\\t\";")]
    [InlineData("{\"reader\": {\"count\u00A0\": 1}}", "at $.count\\u00a0: nothing reads the key \"count\\u00a0\";")]
    [InlineData("{\"reader\": {\"co\\u0000\\u009bunt\": 1}}", "at $.co\\x00\\x9bunt: nothing reads the key \"co\\x00\\x9bunt\";")]
    [InlineData("{\"reader\": {\"\\\\count\\\"\": 1}}", "at $['\\\\count\\\"']: nothing reads the key \"\\\\count\\\"\";")]
    [InlineData("{\"reader\": {\"word\": \"N\u200Bo\"}}", "at $.word: \"N\\u200bo\" is not one of the words Yes, No.")]
    [InlineData("{\"reader\": {\"word\": \"\uFFFD\"}}", "at $.word: \"\\ufffd\" is not one of the words Yes, No.")]
    public void A_refused_name_shows_what_is_not_printable_ASCII_by_its_code(string json, string words) =>
        Assert.Contains(words, Refusal(json), StringComparison.Ordinal);

    /// <summary>
    /// A number whose value is whole and in range is a whole number however it is written, as a key's value and as an entry's; one with
    /// a fraction, however far past the point, or out of range, is refused.
    /// </summary>
    [Theory]
    [InlineData("4096.0", 4096)]
    [InlineData("4e3", 4000)]
    [InlineData("40.960E+2", 4096)]
    [InlineData("50e-1", 5)]
    [InlineData("-0.0", 0)]
    [InlineData("0.000e99999999999999999999", 0)]
    [InlineData("2147483647.000", int.MaxValue)]
    [InlineData("-21474836.48e2", int.MinValue)]
    [InlineData("1.0000000000000000000000000000001", null)]
    [InlineData("5e-1", null)]
    [InlineData("2147483648.0", null)]
    [InlineData("-2147483649", null)]
    [InlineData("1e10", null)]
    [InlineData("1e99999999999999999999", null)]
    public void A_whole_number_is_taken_however_it_is_written(string number, int? value)
    {
        var json = $"{{\"reader\": {{\"count\": {number}, \"counts\": {{\"k\": {number}}}}}}}";

        if (value is { } whole)
        {
            var settings = Settings.Parse(json);
            settings.Judge([Reader]);
            var read = settings.Section<ReaderSettings>(Reader);
            Assert.Equal((whole, whole), (read.Count, read.Counts["k"]));
        }
        else
        {
            Assert.EndsWith($"at $.count: {number} is not a whole number from -2147483648 to 2147483647.", Refusal(json), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Two spellings of one key are that key given twice, a long one too, and two cases of a section or of a key that is read; two keys of
    /// the file's own, in a dictionary, are two where they differ in case or only at their end.
    /// </summary>
    [Theory]
    [InlineData("{\"reader\": {\"counts\": {\"k\": 1, \"\\u006b\": 2}}}", "at $.counts.k: the key \"k\" is given twice.")]
    [InlineData("{\"reader\": {\"counts\": {\"q{q}\": 1, \"\\u0071{q}\": 2}}}", "the key \"qqqqqqqqqqqqqqqqqqqqqqqq…qqqqqqqqqqqqqqqqqqqqqqq\" is given twice.")]
    [InlineData("{\"reader\": {\"counts\": {\"{q}a\": 1, \"{q}b\": 2}}}", null)]
    [InlineData("{\"reader\": {\"counts\": {\"{q}\": 1}, \"Counts\": {}}}", "at $.Counts: the key \"Counts\" is given twice.")]
    [InlineData("{\"reader\": {\"counts\": {\"k\": 1, \"K\": 2}}}", null)]
    [InlineData("{\"reader\": {}, \"a{q}\": {}, \"\\u0041{q}\": {}}", "at $.Aqqqqqqqqqqqqqqqqqqqqq…qqqqqqqqqqqqqqqqqqqqqqq: the section \"Aqqqqqqqqqqqqqqqqqqqqqqq…qqqqqqqqqqqqqqqqqqqqqqq\" is given twice.")]

    // Long keys read in pieces of other lengths as they are spelled: one of an odd length, and a pair of halves that ends the first
    // piece of one spelling, and not of the other, cased and compared whole.
    [InlineData("{\"reader\": {\"counts\": {\"{p}\\u0070pppppppppp\": 1, \"{p}ppppppppppp\": 2}}}", "ppppppppppppppppppppppp\" is given twice.")]
    [InlineData("{\"reader\": {}, \"{p}\\uD801\\uDC28\": {}, \"{P}\U00010400\": {}}", "PPPPPPPPPPPPPPPPPPPPP\\U00010400\" is given twice.")]
    [InlineData("{\"reader\": {\"counts\": {\"{p}\\uD801\\uDC28\": 1, \"{p}\U00010428\": 2}}}", "ppppppppppppppppppppp\\U00010428\" is given twice.")]
    [InlineData("{\"reader\": {\"counts\": {\"{p}\\uD801\\uDC28\": 1, \"{p}\U00010400\": 2}}}", null)]
    public void A_key_given_twice_in_any_spelling_is_refused(string json, string? words)
    {
        var settings = json.Replace("{q}", new string('q', 5_000), StringComparison.Ordinal)
            .Replace("{p}", new string('p', 4_094), StringComparison.Ordinal).Replace("{P}", new string('P', 4_094), StringComparison.Ordinal);

        if (words is null)
            Assert.Equal(2, Settings.Parse(settings).Section<ReaderSettings>(Reader).Counts.Count);
        else
            Assert.EndsWith(words, Refusal(settings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Text, and the keys of a dictionary at any depth, are read as the file spells them, escapes and all: at either end of a text, and
    /// past the first piece of a long one, which is read a piece at a time. {x} stands for 5,000 letters.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData(@"\tx\n", "\tx\n")]
    [InlineData(@"\u00e9\uD83D\uDE00\\\/\""\b\f\r", "\u00e9\U0001F600\\/\"\b\f\r")]
    [InlineData(@"\u4e2d国\n", "\u4e2d\u56fd\n")]
    [InlineData(@"{x}\n{x}\u0041", "{x}\n{x}A")]
    public void Text_and_keys_are_read_as_spelled(string spelled, string text)
    {
        (spelled, text) = (spelled.Replace("{x}", new string('x', 5_000), StringComparison.Ordinal), text.Replace("{x}", new string('x', 5_000), StringComparison.Ordinal));
        var settings = Settings.Parse($"{{\"reader\": {{\"text\": \"{spelled}\", \"nested\": {{\"{spelled}\": {{\"{spelled}\": \"{spelled}\"}}}}}}}}");
        settings.Judge([Reader]);
        var read = settings.Section<ReaderSettings>(Reader);

        var (key, inner) = Assert.Single(read.Nested);
        var (innerKey, value) = Assert.Single(inner);
        Assert.All([read.Text, key, innerKey, value], each => Assert.Equal(text, each));
    }

    /// <summary>
    /// The section that judging read is the copy that the run is first given, so that a large one is never read twice over; each copy
    /// after it is read afresh, and is the caller's own.
    /// </summary>
    [Fact]
    public void A_judged_section_is_given_as_judging_read_it_and_then_afresh()
    {
        var counted = SettingsSection.Of<CountedSettings>("counted");
        var settings = Settings.Parse("{\"counted\": {\"count\": 3}}");
        settings.Judge([counted]);
        var made = CountedSettings.Made;

        var first = settings.Section<CountedSettings>(counted);
        Assert.Equal(made, CountedSettings.Made);
        var second = settings.Section<CountedSettings>(counted);
        Assert.Equal(made + 1, CountedSettings.Made);
        Assert.NotSame(first, second);
        Assert.Equal((3, 3), (first.Count, second.Count));
    }

    /// <summary>
    /// The encodings that a byte order mark names are read, and bytes that are not valid in the one named are refused: here a lone half
    /// of a pair (LONE), which the file holds as its code unit, as no encoder would write it.
    /// </summary>
    [Theory]
    [InlineData("UTF-8", "{\"reader\": {\"word\": \"No\"}}", null)]
    [InlineData("UTF-16", "{\"reader\": {\"word\": \"No\"}}", null)]
    [InlineData("UTF-16BE", "{\"reader\": {\"word\": \"No\"}}", null)]
    [InlineData("UTF-32", "{\"reader\": {\"word\": \"No\"}}", null)]
    [InlineData("UTF-32BE", "{\"reader\": {\"word\": \"No\"}}", null)]
    [InlineData("UTF-16", "{\"reader\": {\"word\": \"LONE\"}}", "holds bytes that are not UTF-16; save it as UTF-8 text.")]
    [InlineData("UTF-32BE", "{\"reader\": {\"word\": \"LONE\"}}", "holds bytes that are not UTF-32BE; save it as UTF-8 text.")]
    public void The_encoding_that_a_mark_names_is_read(string encoding, string json, string? words)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var file = Path.Combine(folder, "settings.json");
        json = json.Replace("LONE", "\uD800", StringComparison.Ordinal);
        var width = encoding.StartsWith("UTF-32", StringComparison.Ordinal) ? 4 : 2;
        var bigEndian = encoding.EndsWith("BE", StringComparison.Ordinal);
        byte[] bytes = encoding == "UTF-8" ? [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(json)]
            : [.. ("\uFEFF" + json).SelectMany(unit => Unit(unit, width, bigEndian))];
        File.WriteAllBytes(file, bytes);
        var read = Record.Exception(() => Assert.Equal(Answer.No, Settings.Load(file).Section<ReaderSettings>(Reader).Word));
        Directory.Delete(folder, recursive: true);

        if (words is null)
            Assert.Null(read);
        else
            Assert.EndsWith(words, Assert.IsType<StartupException>(read).Message, StringComparison.Ordinal);
    }

    /// <summary>A code unit's bytes, in the order given.</summary>
    private static byte[] Unit(char unit, int width, bool bigEndian)
    {
        var bytes = BitConverter.GetBytes((uint)unit)[..width];
        return bigEndian ? [.. bytes.Reverse()] : bytes;
    }

    /// <summary>What JSON is made of, and what breaks a reader of it: comments, line ends of every kind, escapes, characters past ASCII.</summary>
    private static readonly string[] Pieces =
    [
        "{", "}", "[", "]", ":", ",", " ", "\"a\"", "\"", "1", "-", "0x", "1e", ".5", "tru", "null", "'", "//", "/*", "*/", "/", "\r", "\n",
        "\r\n", "\t", "\\", "\\u12", "\\ud800", "\\u0041", "\\x", "\u4e2d\u56fd", "\u00a0", "\u2028", "\u212a", "\0", "\U0001F600",
    ];

    private static string Refusal(string json) => Assert.Throws<StartupException>(() => Settings.Parse(json).Judge([Reader])).Message;

    public enum Answer
    {
        Yes,
        No,
    }

    /// <summary>A reader that counts the copies made of it; only one test reads it.</summary>
    public sealed class CountedSettings
    {
        public CountedSettings() => Made++;

        public static int Made { get; private set; }

        public int Count { get; set; }
    }

    public sealed class ReaderSettings
    {
        public int Count { get; set; }

        public Answer Word { get; set; } = Answer.Yes;

        public Dictionary<string, int> Counts { get; set; } = [];

        public string Text { get; set; } = "";

        public Dictionary<string, Dictionary<string, string>> Nested { get; set; } = [];
    }
}
