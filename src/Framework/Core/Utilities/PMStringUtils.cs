namespace Keltrava.Framework.Core.Utilities;

/// <summary>Operations on texts.</summary>
public static class PMStringUtils
{
    private static readonly char[] Whitespaces = [' ', '\n', '\t'];

    public static bool HasWhitespaces(string s) => s.IndexOfAny(Whitespaces) >= 0;

    public static string RemoveWhitespaces(string text) => string.Concat(text.Split(Whitespaces));

    /// <summary>An empty list of characters trims white space.</summary>
    public static string TrimString(string text, char[] trimCharsBeginning, char[] trimCharsEnd) =>
        string.IsNullOrEmpty(text) ? text : text.TrimStart(trimCharsBeginning).TrimEnd(trimCharsEnd);

    /// <summary>Defuses the links in a text that is about to leave the application.</summary>
    public static string ChangeLinkPrefixes(string msg) => msg.Replace("http", "htpt").Replace("ftp", "fpt").Replace("www", "wuwu");
}
