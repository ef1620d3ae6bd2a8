using System.Text;

namespace Keltrava.Engine.Web;

/// <summary>The escaping of values put into addresses and forms: one for query values and forms, one for path segments.</summary>
public static class Url
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>
    /// For a query value or a form field. Takes the text as UTF-8: a blank becomes "+", and every control byte, byte above 126
    /// and reserved character "%xx". The peers read it so; a "+" in a path is a plus, so a path segment wants <see cref="EscapeSegment"/>.
    /// </summary>
    public static string Escape(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b =>
        b == ' ' ? "+" : b is < 32 or > 126 || Reserved.Contains((char)b) ? $"%{b:x2}" : ((char)b).ToString()));

    /// <summary>
    /// For a value put into a path segment. Takes the text as UTF-8 and keeps only letters, digits and "-._~"; every other byte,
    /// the blank ("%20") and "/" included, becomes "%xx". A value that is only dots still means a step up, so a caller joins it to
    /// fixed text.
    /// </summary>
    public static string EscapeSegment(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b =>
        char.IsAsciiLetterOrDigit((char)b) || "-._~".Contains((char)b) ? ((char)b).ToString() : $"%{b:x2}"));
}
