/*
 * Turns the preference values into UTF-8 JSON and back. A value's runtime type picks its section
 * on writing, and the section's name picks the parser on reading, so the int 1 and the float 1
 * come back as what they were. PreferenceStore takes TryRead's answer as whether a copy is sound.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Keltrava.Engine.Storage;

/// <summary>The preferences as JSON: {"ints":{},"floats":{},"strings":{}}.</summary>
internal static class PreferenceFormat
{
    public static byte[] Write(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so its block must end, which flushes it, before the stream's bytes
        // are taken.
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

    /// <summary>False when the bytes are not such a document; the values are then those in front of the damage.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out Dictionary<string, object> values)
    {
        values = [];
        HashSet<string> sections = [];
        // Utf8JsonReader rejects a byte order mark as invalid JSON, so one is cut off first.
        var json = new Utf8JsonReader(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
        try
        {
            var (section, key) = ("", "");
            while (json.Read())
            {
                // In {"ints":{"a":1}} the name ints and the section's braces are at depth 1, a and
                // 1 at depth 2, so only what lies inside a section is stored.
                if (json is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 })
                    sections.Add(section = json.GetString()!);
                else if (json.TokenType == JsonTokenType.PropertyName)
                    key = json.GetString()!;
                else if (json.CurrentDepth > 1)
                    values[key] = ReadValue(ref json, section);
            }
            // Well-formed JSON that lacks a section, or has an extra one, counts as damaged too.
            return sections.SetEquals(["ints", "floats", "strings"]);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// A token that does not fit its section throws, as 1.5 among the ints does, and TryRead then
    /// answers false. Floats are parsed from the raw text without quotes, so WriteFloat's "NaN"
    /// reads back like a number.
    /// </summary>
    private static object ReadValue(ref Utf8JsonReader json, string section) => section switch
    {
        "ints" => json.GetInt32(),
        "floats" => float.Parse(json.ValueSpan, CultureInfo.InvariantCulture),
        _ => json.GetString() ?? "",
    };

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
}
