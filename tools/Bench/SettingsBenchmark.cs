using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Keltrava.Driver;

namespace Keltrava.Tools.Bench;

/// <summary>
/// The most memory that the published program takes to judge a settings file, and take it or refuse it, for a file of each shape
/// that costs the most near the size limit: its peak resident size, its own memory included, and what is spared of three times the
/// file's size and 64 MB more. It runs without a display, so that it ends in one line once the file is judged: taken, the display is
/// what it refuses, where a run would go on with the sections that judging read. Linux only, where the system tells the peak of a
/// process that has ended.
/// </summary>
internal static partial class SettingsBenchmark
{
    /// <summary>Given first to the bench, it runs the command that follows in a process of its own, to tell that command's peak alone.</summary>
    public const string PeakArgument = "--peak-of";

    private const int ChildrenWaitedFor = -1;

    /// <summary>The largest settings file that the program reads.</summary>
    private const int Largest = 64 << 20;

    /// <summary>What a shape leaves below the limit, so that what closes it still fits.</summary>
    private const int Margin = 4096;

    /// <summary>Each shape, whether the program takes it, and the text with the encoding that the file is in, BOM and all.</summary>
    private static readonly (string Name, bool Taken, Func<(string Text, Encoding Encoding)> Make)[] Shapes =
    [
        // Refused: more values than any settings file holds, as the file is first read, and a section that nothing reads.
        ("ones", false, () => Utf8(Repeated("{\"device\": {\"x\": [", "1,", "1]}}", Largest))),
        ("lists", false, () => Utf8(Repeated("{\"device\": [", "[],", "[]]}", Largest))),
        ("keys", false, () => Utf8(Numbered("{\"framework\": {\"localParameters\": {", at => $"\"{at}\": \"\"", "}}}", Largest))),
        ("texts", false, () => Utf8(Repeated("{\"android\": {\"installedApps\": [", "\"a\",", "\"a\"]}}", Largest))),
        ("name", false, () => Utf8($"{{\"{new string('k', 50_000_000)}\": 1}}")),

        // Taken: texts of the file's own, which the program holds as it reads them, in two bytes a character; "most" are as many as a
        // file may hold, each as long as fits.
        ("key", true, () => Utf8($"{{\"framework\": {{\"localParameters\": {{\"{new string('k', 50_000_000)}\": \"\"}}}}}}")),
        ("key.escaped", true, () => Utf8(Escaped($"{{\"framework\": {{\"localParameters\": {{\"{new string('k', 50_000_000)}\": \"\"}}}}}}"))),
        ("text", true, () => Utf8(Text('x', Largest))),
        ("text.escaped", true, () => Utf8(Escaped(Text('x', Largest)))),
        ("texts.1000", true, () => Utf8(Items(66_000, 1_000))),
        ("texts.most", true, () => Utf8(Items(99_900, (Largest - Margin) / 99_900 - 4))),
        ("keys.1000", true, () => Utf8(Keys(49_990, 1_000, 'k'))),
        ("keys.most", true, () => Utf8(Keys(49_990, (Largest - Margin) / 49_990 - 8, 'k'))),
        ("codes", true, () => Utf8(Codes(24_990, (Largest - Margin) / 24_990 - 16))),
        ("utf8.cjk", true, () => Utf8(Text('中', Largest / 3))),
        ("utf8.cjk.keys", true, () => Utf8(Keys(49_990, (Largest - Margin) / 49_990 / 3 - 4, '中'))),
        ("utf16", true, () => (Text('x', Largest / 2), Encoding.Unicode)),
        ("utf16.cjk", true, () => (Text('中', Largest / 2), Encoding.Unicode)),
        ("utf16.cjk.keys", true, () => (Keys(49_990, (Largest - Margin) / 2 / 49_990 - 8, '中'), Encoding.Unicode)),
        ("utf32", true, () => (Text('x', Largest / 4), Encoding.UTF32)),
    ];

    public static IEnumerable<Figure> Memory()
    {
        if (!OperatingSystem.IsLinux())
            yield break;
        StartBenchmark.UsePublishedProgram();
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        try
        {
            foreach (var (name, taken, make) in Shapes)
            {
                var (text, encoding) = make();
                byte[] bytes = [.. encoding.Preamble, .. encoding.GetBytes(text)];
                if (bytes.Length > Largest)
                    throw new InvalidOperationException($"The shape {name} makes a file of {bytes.Length} bytes, past the limit.");
                var file = Path.Combine(folder.FullName, "settings.json");
                File.WriteAllBytes(file, bytes);
                var (peak, said) = Peak([.. GameProcess.Command, "--settings", file, "--data-dir", Path.Combine(folder.FullName, "data")]);
                File.Delete(file);
                if (said.StartsWith("The settings", StringComparison.Ordinal) == taken)
                    throw new InvalidOperationException($"The program was to {(taken ? "take" : "refuse")} the shape {name}, and said: {said}");
                var size = bytes.Length / 1e6;
                yield return new Figure($"settings.{name}.size", size, "MB");
                yield return new Figure($"settings.{name}.peak", peak / 1e6, "MB");
                yield return new Figure($"settings.{name}.spare", 3 * size + 64 - peak / 1e6, "MB");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The peak resident bytes of a command run to its end without a display, and the last line that it wrote as an error.</summary>
    private static (long Peak, string Said) Peak(string[] command)
    {
        // The bench as it was started: its own executable, or the runtime's with the bench's assembly.
        string[] bench = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [Environment.ProcessPath!, typeof(SettingsBenchmark).Assembly.Location]
            : [Environment.ProcessPath!];
        var start = new ProcessStartInfo(bench[0], [.. bench[1..], PeakArgument, .. command]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var lines = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (output.Split('\n', StringSplitOptions.RemoveEmptyEntries) is not [.., var peak])
            throw new InvalidOperationException($"The peak of the program was not told: {errors.Result}");
        return (long.Parse(peak, CultureInfo.InvariantCulture), lines.Length > 0 ? lines[^1] : "");
    }

    /// <summary>
    /// Runs a command, its output and errors its own, and prints the peak resident bytes that it reached: the largest of any child that this
    /// process has waited for, and it has no other.
    /// </summary>
    public static int PrintPeak(string[] command)
    {
        using (var process = Process.Start(new ProcessStartInfo(command[0], command[1..]))!)
            process.WaitForExit();
        if (ResourceUsage(ChildrenWaitedFor, out var usage) != 0)
            throw new InvalidOperationException("The system did not tell the resources that the command used.");
        Console.WriteLine(usage.MostResidentKilobytes * 1024);
        return 0;
    }

    /// <summary>Text in UTF-8 without a byte order mark, as nearly every settings file is.</summary>
    private static (string Text, Encoding Encoding) Utf8(string text) => (text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

    /// <summary>The section of local parameters with one text that fills the rest of a file of so many characters.</summary>
    private static string Text(char character, int characters) =>
        $"{{\"framework\": {{\"localParameters\": {{\"a\": \"{new string(character, characters - Margin)}\"}}}}}}";

    /// <summary>The text with an escape for two of its characters in its middle, which the shapes fill with one long text or key.</summary>
    private static string Escaped(string text) => text.Remove(text.Length / 2, 2).Insert(text.Length / 2, @"\n");

    /// <summary>A head, then an item as many times as fit in so many characters, then a tail.</summary>
    private static string Repeated(string head, string item, string tail, int characters)
    {
        var text = new StringBuilder(characters).Append(head);
        while (text.Length + item.Length + tail.Length + Margin <= characters)
            text.Append(item);
        return text.Append(tail).ToString();
    }

    /// <summary>A head, then items made from their numbers, as many as fit, then a tail.</summary>
    private static string Numbered(string head, Func<int, string> item, string tail, int characters)
    {
        var text = new StringBuilder(characters).Append(head).Append(item(0));
        for (var at = 1; text.Length + tail.Length + Margin <= characters; at++)
            text.Append(", ").Append(item(at));
        return text.Append(tail).ToString();
    }

    /// <summary>A list of installed apps, each a text of its number and so many letters more.</summary>
    private static string Items(int count, int length) =>
        $"{{\"android\": {{\"installedApps\": [{string.Join(',', Enumerable.Range(0, count).Select(at => $"\"{at:D6}{new string('a', length - 6)}\""))}]}}}}";

    /// <summary>Local parameters, each a key of its number and so many characters more, with an empty value.</summary>
    private static string Keys(int count, int length, char character) =>
        $"{{\"framework\": {{\"localParameters\": {{{string.Join(',', Enumerable.Range(0, count).Select(at => $"\"{at:D6}{new string(character, length - 6)}\":\"\""))}}}}}}}";

    /// <summary>Redeem codes, each a key of its number and so many letters more, with a dictionary of one gift.</summary>
    private static string Codes(int count, int length) =>
        $"{{\"publisher\": {{\"redeemCodes\": {{{string.Join(',', Enumerable.Range(0, count).Select(at => $"\"{at:D6}{new string('r', length - 6)}\":{{\"g\":1}}"))}}}}}}}";

    /// <summary>The start of the system's account of what processes used; the rest is room for what follows.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 144)]
    private struct Usage
    {
        /// <summary>After the user and system times, each two longs.</summary>
        [FieldOffset(32)]
        public long MostResidentKilobytes;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int ResourceUsage(int who, out Usage usage);
}
