using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Engine;

/// <summary>
/// Reads a whole number of the settings from any number whose value is whole and in range, however it is written: 4096, 4096.0 and
/// 4.096e3 are one number. The library takes only the first, and would refuse the others for a fault that they do not have. A section
/// is held to this before it is read; this keeps the library to the same rule.
/// </summary>
internal sealed class SettingsNumbers : JsonConverter<int>
{
    /// <summary>
    /// The value of a JSON number, as the file spells it, where it is whole and from <see cref="int.MinValue"/> to
    /// <see cref="int.MaxValue"/>. Worked out from its digits, never through a floating-point number, which would round a fraction
    /// far past the point away and so take 1.0000000000000000001 for whole.
    /// </summary>
    public static bool TryWhole(ReadOnlySpan<byte> number, out int value)
    {
        value = 0;
        var negative = number is [(byte)'-', ..];
        var rest = negative ? number[1..] : number;
        var mark = rest.IndexOfAny((byte)'e', (byte)'E');
        var mantissa = mark >= 0 ? rest[..mark] : rest;
        var point = mantissa.IndexOf((byte)'.');
        var whole = point >= 0 ? mantissa[..point] : mantissa;
        var fraction = point >= 0 ? mantissa[(point + 1)..] : [];
        var count = whole.Length + fraction.Length;

        var first = 0;
        while (first < count && Digit(whole, fraction, first) == 0)
            first++;
        if (first == count)
            return true;
        var last = count - 1;
        while (Digit(whole, fraction, last) == 0)
            last--;

        // The digits before the point once the exponent has moved it; an exponent too large to count with is far past any that matters.
        var before = whole.Length + (mark >= 0 ? Exponent(rest[(mark + 1)..]) : 0);
        if (last >= before || before - first > 10)
            return false;
        var magnitude = 0L;
        for (var at = first; at < before; at++)
            magnitude = magnitude * 10 + (at <= last ? Digit(whole, fraction, at) : 0);
        var signed = negative ? -magnitude : magnitude;
        if (signed is < int.MinValue or > int.MaxValue)
            return false;
        value = (int)signed;
        return true;

        static int Digit(ReadOnlySpan<byte> whole, ReadOnlySpan<byte> fraction, int at) =>
            (at < whole.Length ? whole[at] : fraction[at - whole.Length]) - '0';
    }

    /// <summary>An exponent's value, held within a trillion either way.</summary>
    private static long Exponent(ReadOnlySpan<byte> spelled)
    {
        const long Bound = 1_000_000_000_000;
        var negative = spelled is [(byte)'-', ..];
        var exponent = 0L;
        foreach (var digit in spelled.TrimStart("+-"u8))
            exponent = Math.Min(exponent * 10 + (digit - '0'), Bound);
        return negative ? -exponent : exponent;
    }

    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var spelled = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        return reader.TokenType == JsonTokenType.Number && TryWhole(spelled, out var value) ? value : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
