using System.Text;

namespace Keltrava.Desktop;

/// <summary>
/// The lines that the program prints. A name given by the player, a path among them, may hold a newline or an escape sequence: each
/// control character is shown escaped, so that a line stays one line and nothing in it reaches the terminal as a command. A line that
/// cannot be written, to a full disk, a closed pipe or a terminal gone, is dropped, and the game goes on.
/// </summary>
internal static class Terminal
{
    public static void Error(string line) => Write(Console.Error, line);

    public static void Output(string line) => Write(Console.Out, line);

    /// <summary>The text with each control character, C0 and C1 and delete, written as \n, \r, \t or \x with its code.</summary>
    public static string Printable(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var shown = new StringBuilder(text.Length + 8);
        foreach (var character in text)
        {
            shown.Append(character switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ when char.IsControl(character) => $@"\x{(int)character:x2}",
                _ => character.ToString(),
            });
        }
        return shown.ToString();
    }

    private static void Write(TextWriter stream, string line)
    {
        try
        {
            stream.WriteLine(line);
        }
        catch (IOException)
        {
            // Dropped: the program's work does not depend on its lines being read.
        }
    }
}
