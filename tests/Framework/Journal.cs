namespace Keltrava.Framework.Tests;

internal static class Journal
{
    /// <summary>The entries as one line, which leaves the journal empty for the next stretch.</summary>
    public static string Drain(this List<string> journal, string separator)
    {
        var text = string.Join(separator, journal);
        journal.Clear();
        return text;
    }
}
