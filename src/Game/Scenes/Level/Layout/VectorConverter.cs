/*
 * Turns vectors into fixed-length JSON arrays and back, with make and split carrying the
 * coordinates to and from T.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Game.Scenes.Level.Layout;

/// <summary>A vector as a JSON array of its <paramref name="count"/> coordinates.</summary>
internal sealed class VectorConverter<T>(int count, Func<float[], T> make, Func<T, float[]> split) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        List<float> numbers = [];
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            // The loop stops at the first token that is not a number, so a null or a nested array
            // fails the EndArray test below.
            while (reader.Read() && reader.TokenType == JsonTokenType.Number)
                numbers.Add(reader.GetSingle());
        }
        // GetSingle can give infinity for a number too large for a float, hence the finite test.
        return reader.TokenType == JsonTokenType.EndArray && numbers.Count == count && numbers.TrueForAll(float.IsFinite)
            ? make([.. numbers])
            : throw new JsonException($"It must be a list of {count} numbers.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteRawValue($"[{string.Join(", ", split(value).Select(number => JsonSerializer.Serialize(number)))}]");
}
