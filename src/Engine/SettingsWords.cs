using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Engine;

/// <summary>
/// Reads an enum of the settings only from one of its names, in any case. A number or a list of names would give a value that no name has,
/// which a reader takes for whichever answer its default is. A section is held to this before it is read, with a fault that says what
/// was given; this keeps the library to the same rule.
/// </summary>
internal sealed class SettingsWords : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Word<>).MakeGenericType(typeToConvert))!;

    private sealed class Word<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            foreach (var name in Enum.GetNames<T>())
            {
                if (reader.TokenType == JsonTokenType.String && reader.GetString()!.Equals(name, StringComparison.OrdinalIgnoreCase))
                    return Enum.Parse<T>(name);
            }
            throw new JsonException();
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }
}
