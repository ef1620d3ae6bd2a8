using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Engine;

/// <summary>
/// Reads an enum of the settings only from one of its names, in any case. A number or a list of names would give a value that
/// no name has, which a reader takes for whichever answer its default is.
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
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : null;
            return Enum.GetNames<T>().FirstOrDefault(name => name.Equals(text?.Trim(), StringComparison.OrdinalIgnoreCase)) is { } word
                ? Enum.Parse<T>(word)
                : throw new SettingsFault($"{Given(ref reader, text)} is not one of the words {string.Join(", ", Enum.GetNames<T>())}");
        }

        /// <summary>The value as the file gives it, quoted and cut short as a complaint quotes names.</summary>
        private static string Given(ref Utf8JsonReader reader, string? text) => reader.TokenType switch
        {
            JsonTokenType.String => $"\"{Settings.Quote(text!)}\"",
            JsonTokenType.StartObject => "{…}",
            JsonTokenType.StartArray => "[…]",
            _ => Settings.Quote(Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan)),
        };

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }
}
