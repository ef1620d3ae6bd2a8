namespace Keltrava.Framework.Core.Utilities;

/// <summary>Arrays as text, for log lines.</summary>
public static class ArrayExtensions
{
    public static string ToDetailedString<T>(this T[]? array) => array is null ? "null" : $"[{string.Join(',', array)}]";
}
