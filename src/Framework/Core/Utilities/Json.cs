using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keltrava.Framework.Core.Utilities;

/// <summary>JSON as plain values: dictionaries, lists, texts, 64-bit numbers, truth values and null.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Format = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? Decode(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return Plain(document.RootElement);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Half of a surrogate pair, in the text or in one of its escapes.
            throw new JsonException(e.Message, e);
        }
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object?> DecodeObject(string text) =>
        Decode(text) as Dictionary<string, object?> ?? throw new JsonException("The text is not a JSON object.");

    /// <summary>Null unless the text is a JSON object.</summary>
    public static Dictionary<string, object?>? TryObject(string? text) => TryDecode(text) as Dictionary<string, object?>;

    /// <summary>Null also when the text is not JSON.</summary>
    public static object? TryDecode(string? text)
    {
        try
        {
            return Decode(text ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <exception cref="JsonException">The member is missing or of another kind.</exception>
    public static T Member<T>(this Dictionary<string, object?> owner, string key) =>
        owner.GetValueOrDefault(key) is T value ? value : throw new JsonException($"\"{key}\" is missing or of the wrong kind.");

    /// <summary>A value's text in the invariant culture; null has none.</summary>
    public static string? Text(object? value) => value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);

    public static string Encode(object? value) => JsonSerializer.Serialize(value, Format);

    private static object? Plain(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => Members(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Plain).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> Members(JsonElement element)
    {
        Dictionary<string, object?> members = [];
        foreach (var member in element.EnumerateObject())
            members[member.Name] = Plain(member.Value);
        return members;
    }
}
