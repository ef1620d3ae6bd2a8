using System.Globalization;

namespace Keltrava.Framework.Core.Utilities;

/// <summary>Splitting texts, and reading the values of parameters from them.</summary>
public static class StringExtensions
{
    public static string[] SplitWithoutEmpty(this string text, char separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>"TRUE" in any case. A missing parameter is neither true nor false.</summary>
    public static bool IsTrue(this string? text) => "TRUE".Equals(text, StringComparison.OrdinalIgnoreCase);

    /// <summary>"FALSE" in any case.</summary>
    public static bool IsFalse(this string? text) => "FALSE".Equals(text, StringComparison.OrdinalIgnoreCase);

    public static bool? AsBool(this string? text) => text.IsTrue() ? true : text.IsFalse() ? false : null;

    public static int? AsInt(this string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Null unless the text is a finite decimal number.</summary>
    public static float? AsFloat(this string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    /// <summary>The enumerator of exactly this name; a number names none.</summary>
    public static T? AsEnum<T>(this string? text) where T : struct, Enum =>
        text is not null && Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : null;

    /// <summary>The text, or null when it is empty: <c>remote.NullIfEmpty() ?? fallback</c>.</summary>
    public static string? NullIfEmpty(this string? text) => string.IsNullOrEmpty(text) ? null : text;
}
