using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Keltrava.Desktop;

/// <summary>
/// The lines that the program prints. A name given by the player, a path among them, may hold a newline, an escape sequence or a
/// character that turns the text around: each is shown escaped, so that a line stays one line, reads as it is, and nothing in it
/// reaches the terminal as a command. Every write to the standard streams, the command-line library's too, goes through
/// <see cref="Out"/> and <see cref="Errors"/>, where a line that cannot be written, for whatever reason, is dropped, and the game goes on.
/// </summary>
internal static partial class Terminal
{
    /// <summary>Standard output, for the command-line library's help and version as for the log.</summary>
    public static TextWriter Out { get; } = new Dropping(1, () => Console.Out);

    /// <summary>Standard error.</summary>
    public static TextWriter Errors { get; } = new Dropping(2, () => Console.Error);

    public static void Error(string line) => Errors.WriteLine(line);

    public static void Output(string line) => Out.WriteLine(line);

    /// <summary>
    /// The text with each character that a terminal would not show as itself written as \n, \r, \t, \x with its code for the other
    /// controls (C0, C1 and delete), or \u with its code (\U and eight digits past U+FFFF) for a format character, such as a
    /// bidirectional control, a zero width space or a byte order mark, and for a line or a paragraph separator.
    /// </summary>
    public static string Printable(string text)
    {
        var shown = new StringBuilder(text.Length + 8);
        var escaped = false;
        for (var at = 0; at < text.Length;)
        {
            // A lone half of a surrogate pair, which no name read from UTF-8 holds, is passed on as it is.
            var whole = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length) == OperationStatus.Done;
            var character = whole ? rune.Value : text[at];
            var escape = character switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ when !whole || !Hidden(rune) => null,
                _ when Rune.IsControl(rune) => string.Create(CultureInfo.InvariantCulture, $@"\x{character:x2}"),
                <= char.MaxValue => string.Create(CultureInfo.InvariantCulture, $@"\u{character:x4}"),
                _ => string.Create(CultureInfo.InvariantCulture, $@"\U{character:x8}"),
            };
            escaped |= escape is not null;
            shown.Append(escape ?? text.Substring(at, length));
            at += length;
        }
        return escaped ? shown.ToString() : text;
    }

    /// <summary>A control, a format character or a separator: none shows as itself, and some move or turn what follows.</summary>
    private static bool Hidden(Rune character) => Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// Whether the stream with this number was given to the program. One closed at the start leaves its number free, and the runtime
    /// takes it for a pipe of its own before the program's first line: a line written there would be read as the runtime's message,
    /// or fill the pipe and hold the game. The runtime marks its own to be closed at a new program's start, and no stream given to a
    /// program can be so marked, since it would have been closed.
    /// </summary>
    private static bool Given(int descriptor)
    {
        if (OperatingSystem.IsWindows())
            return true;
        const int GetFlags = 1, CloseOnStart = 1;
        return fcntl(descriptor, GetFlags) is >= 0 and var flags && (flags & CloseOnStart) == 0;
    }

    [LibraryImport("libc")]
    private static partial int fcntl(int descriptor, int command);

    /// <summary>
    /// A standard stream whose writes never fail: a full disk, a closed pipe, a terminal gone and a stream closed at the start each
    /// drop what was to be written. The console's writer is had only at the first write, so that even its making may fail.
    /// </summary>
    private sealed class Dropping(int descriptor, Func<TextWriter> stream) : TextWriter
    {
        private readonly Lazy<TextWriter?> writer = new(() => Given(descriptor) ? stream() : null);

        public override Encoding Encoding { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

        public override void Write(char value) => Try(writer => writer.Write(value));

        public override void Write(string? value) => Try(writer => writer.Write(value));

        public override void Write(char[] buffer, int index, int count) => Try(writer => writer.Write(buffer, index, count));

        public override void Write(ReadOnlySpan<char> buffer)
        {
            var text = buffer.ToString();
            Try(writer => writer.Write(text));
        }

        public override void WriteLine() => Try(writer => writer.WriteLine());

        /// <summary>A line and its end in one write, so that a line is dropped whole or written whole.</summary>
        public override void WriteLine(string? value) => Try(writer => writer.WriteLine(value));

        public override void WriteLine(ReadOnlySpan<char> buffer)
        {
            var text = buffer.ToString();
            Try(writer => writer.WriteLine(text));
        }

        public override void Flush() => Try(writer => writer.Flush());

        private void Try(Action<TextWriter> write)
        {
            try
            {
                if (writer.Value is { } given)
                    write(given);
            }
#pragma warning disable CA1031 // Whatever the reason, the program's work does not depend on its lines being read.
            catch (Exception)
#pragma warning restore CA1031
            {
                // Dropped.
            }
        }
    }
}
