namespace Keltrava.Framework.Core.Utilities;

/// <summary>Lists as text.</summary>
public static class Utils
{
    public static string ListToDelimitedString<T>(List<T> list, char delimiter) => string.Join(delimiter, list);
}
