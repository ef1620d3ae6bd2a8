using System.Text;

namespace Keltrava.Engine.Web;

/// <summary>The one escaping of values put into addresses and forms.</summary>
public static class Url
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>Takes the text as UTF-8: a blank becomes "+", and every control byte, byte above 126 and reserved character "%xx".</summary>
    public static string Escape(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b =>
        b == ' ' ? "+" : b is < 32 or > 126 || Reserved.Contains((char)b) ? $"%{b:x2}" : ((char)b).ToString()));
}
