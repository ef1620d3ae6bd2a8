using System.Globalization;
using System.Text.Json;

namespace Keltrava.Engine.Storage;

/// <summary>The preferences as JSON: {"ints":{},"floats":{},"strings":{}}.</summary>
internal static class PreferenceFormat
{
    public static byte[] Write(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteSection<int>(json, "ints", values, json.WriteNumber);
            WriteSection<float>(json, "floats", values, (key, value) => WriteFloat(json, key, value));
            WriteSection<string>(json, "strings", values, json.WriteString);
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Null when the bytes are not such a document.</summary>
    public static Dictionary<string, object>? Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            ReadSection(document, "ints", values, value => value.GetInt32());
            ReadSection(document, "floats", values, value => float.Parse(value.ToString(), CultureInfo.InvariantCulture));
            ReadSection(document, "strings", values, value => value.GetString() ?? "");
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return null;
        }
    }

    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        // JSON has no numbers for NaN and the infinities.
        if (float.IsFinite(value))
            json.WriteNumber(key, value);
        else
            json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteSection<T>(Utf8JsonWriter json, string name, Dictionary<string, object> values, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
                write(key, typed);
        }
        json.WriteEndObject();
    }

    private static void ReadSection(JsonDocument document, string name, Dictionary<string, object> values, Func<JsonElement, object> read)
    {
        foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
            values[entry.Name] = read(entry.Value);
    }
}
