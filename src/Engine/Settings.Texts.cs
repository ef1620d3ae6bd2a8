using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Engine;

public sealed partial class Settings
{
    /// <summary>
    /// Reads text of the file, and a key of the file's own, straight from its bytes into the string that holds it, escapes and all. The
    /// library would first write out the whole text of one with an escape into a buffer of its size, which its pool then keeps: a file
    /// of one long text would take its bytes, that buffer and the string at once.
    /// </summary>
    private sealed class Texts : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? Text(ref reader) : throw new JsonException();

        public override string ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => Text(ref reader);

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);

        public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WritePropertyName(value);

        /// <summary>The text of a string or a key where the reader stands.</summary>
        public static string Text(ref Utf8JsonReader reader)
        {
            if (!reader.ValueIsEscaped || reader.HasValueSequence)
                return reader.GetString()!;
            var spelled = reader.ValueSpan;
            Span<char> some = stackalloc char[Characters.Some];
            var length = 0;
            for (var characters = new Characters(spelled); characters.Next(some) is > 0 and var read;)
                length += read;
            return string.Create(length, spelled, static (text, spelled) =>
            {
                Span<char> some = stackalloc char[Characters.Some];
                var at = 0;
                for (var characters = new Characters(spelled); characters.Next(some) is > 0 and var read; at += read)
                    some[..read].CopyTo(text[at..]);
            });
        }
    }

    /// <summary>
    /// Reads a dictionary of the file's own keys, each key as <see cref="Texts"/> reads it, and each value as the library would. The
    /// library would make each key into text twice where a reader of its own reads the keys, once for the path that it tells with a fault;
    /// it is given none to find, as a section is held to its shape first, with the keys given once.
    /// </summary>
    private sealed class Dictionaries : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) =>
            typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(Dictionary<,>) && typeToConvert.GetGenericArguments()[0] == typeof(string);

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(typeToConvert.GetGenericArguments()[1]))!;

        private sealed class Of<T> : JsonConverter<Dictionary<string, T>>
        {
            public override Dictionary<string, T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            {
                if (reader.TokenType != JsonTokenType.StartObject)
                    throw new JsonException();
                var read = new Dictionary<string, T>(Count(reader));
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = Texts.Text(ref reader);
                    reader.Read();
                    read[key] = JsonSerializer.Deserialize<T>(ref reader, options)!;
                }
                return reader.TokenType == JsonTokenType.EndObject ? read : throw new JsonException();
            }

            /// <summary>How many keys the object that begins where the reader stands has, read by a copy of the reader, which leaves it where it is.</summary>
            private static int Count(Utf8JsonReader ahead)
            {
                var count = 0;
                for (; ahead.Read() && ahead.TokenType == JsonTokenType.PropertyName; count++)
                {
                    ahead.Read();
                    ahead.Skip();
                }
                return count;
            }

            public override void Write(Utf8JsonWriter writer, Dictionary<string, T> value, JsonSerializerOptions options)
            {
                writer.WriteStartObject();
                foreach (var (key, entry) in value)
                {
                    writer.WritePropertyName(key);
                    JsonSerializer.Serialize(writer, entry, options);
                }
                writer.WriteEndObject();
            }
        }
    }
}
