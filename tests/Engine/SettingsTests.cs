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
        "nothing reads the key \"a😀😀😀😀😀😀😀😀😀😀😀…😀😀😀😀😀😀😀😀😀😀😀\";")]
    [InlineData("{\"reader\": {\"counts\": {\"\\n{x}\": \"many\"}}}", "at $.counts['\uFFFDxxxxxxxxxxxxx…xxxxxxxxxxxxxxxxxxxxx']: \"many\" is not a whole number")]
    [InlineData("{\"reader\": {\"word\": \"The word is {x}, and so it ends\"}}", "at $.word: \"The word is xxxxxxxxxxxx…xxxxxxx, and so it ends\" is not one of the words Yes, No.")]
    [InlineData("{\"reader\": {\"count\": 1{9}}}", "at $.count: 199999999999999999999999…99999999999999999999999 is not a whole number")]
    public void A_long_name_or_word_is_quoted_by_its_ends(string json, string words)
    {
        var refusal = Refusal(json.Replace("{x}", new string('x', 20_000), StringComparison.Ordinal)
            .Replace("{9}", new string('9', 20_000), StringComparison.Ordinal));

        Assert.Contains(words, refusal, StringComparison.Ordinal);
    }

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
