using System.Text;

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
    /// A text that is not JSON is refused with what stands at the fault and what should, on the line and at the column where a person
    /// finds it, a character that is not ASCII counted once; where text in quotes or a comment is never closed, where it begins.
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
    [InlineData("{\"\u00e9\": 1,\n \"b\": tru}", "on line 2, column 7, at $.b: tru is not a value of JSON's, whose only words are true, false and null.")]
    [InlineData("{\"a\": [1 2]}", "on line 1, column 10, at $.a[0]: \"2\" stands where a comma, or the ] that ends the list, should be.")]
    [InlineData("{\"a\": 1, ,}", "on line 1, column 10, at $.a: \",\" stands where a key in double quotes, or the } that ends the object, should be.")]
    [InlineData("{\"a\": 01}", "on line 1, column 7, at $.a: 01 is not a number as JSON writes one.")]
    [InlineData("{\"a\": 1", "on line 1, column 8, at $.a: the file ends where a comma, or the } that ends the object, should be.")]
    [InlineData("{\"a\":\n\n", "on line 1, column 6, at $.a: the file ends where a value should be.")]
    [InlineData("{\"a\": \"b", "on line 1, column 7, at $.a: the text in quotes that begins here never ends.")]
    [InlineData("{\"a\": \"b\tc\"}", "on line 1, column 9, at $.a: a tab stands in text in quotes, where JSON takes one only written \\t.")]
    [InlineData("{\"a\": \"\\x\"}", "on line 1, column 8, at $.a: \\x is not an escape of JSON's,")]
    [InlineData("{\"a\": 1} /* x", "on line 1, column 10, at $: the comment that begins here is never closed with */.")]
    [InlineData("{\"a\": {\"b\": \"\\ud83d\\ude00\\udc00\"}}", "on line 1, column 26, at $.a.b: \\udc00 is half of a pair of escapes that spell one character, without its other half.")]
    [InlineData("{\"\\ud800\": {}}", "on line 1, column 3, at $.\\ud800: \\ud800 is half of a pair of escapes that spell one character, without its other half.")]
    public void A_text_that_is_not_JSON_is_refused_with_what_is_wrong_where(string json, string words) =>
        Assert.Contains(words, Assert.Throws<StartupException>(() => Settings.Parse(json)).Message, StringComparison.Ordinal);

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
    public void A_key_given_twice_in_any_spelling_is_refused(string json, string? words)
    {
        var settings = json.Replace("{q}", new string('q', 5_000), StringComparison.Ordinal);

        if (words is null)
            Assert.Equal(2, Settings.Parse(settings).Section<ReaderSettings>(Reader).Counts.Count);
        else
            Assert.EndsWith(words, Refusal(settings), StringComparison.Ordinal);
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

    private static string Refusal(string json) => Assert.Throws<StartupException>(() => Settings.Parse(json).Judge([Reader])).Message;

    public enum Answer
    {
        Yes,
        No,
    }

    public sealed class ReaderSettings
    {
        public int Count { get; set; }

        public Answer Word { get; set; } = Answer.Yes;

        public Dictionary<string, int> Counts { get; set; } = [];
    }
}
