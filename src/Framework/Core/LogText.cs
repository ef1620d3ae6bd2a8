/*
 * Carries either a ready text or one composed piece by piece, and Finish returns whichever it is.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Keltrava.Framework.Core;

/// <summary>A message for <see cref="PMLogger"/>. An interpolated one is not even composed while logging is off.</summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    private readonly string? plain;
    private DefaultInterpolatedStringHandler builder;

    public LogText(int literalLength, int formattedCount, out bool wanted)
    {
        // When this is false, the calling code skips the appends and does not evaluate the
        // inserted values, so those must not have needed side effects.
        wanted = PMLogger.DEBUG;
        if (wanted)
            builder = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null becomes empty, because a null plain marks an interpolated message.
    /// </summary>
    private LogText(string? text) => plain = text ?? "";

    public static implicit operator LogText(string? text) => new(text);

    public void AppendLiteral(string text) => builder.AppendLiteral(text);

    public void AppendFormatted<T>(T value, string? format = null) => builder.AppendFormatted(value, format);

    internal string Finish() => plain ?? builder.ToStringAndClear();
}
