using System.Text.Json;

namespace Keltrava.Framework.Core.Legacy;

/// <summary>Keeps objects in the preferences, as JSON in Base64. The reader names the type, so stored text cannot choose one.</summary>
public static class PreferencesSerializer
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public static void Save<T>(string prefKey, T serializableObject) =>
        Preferences.SetString(prefKey, Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(serializableObject, Format)));

    /// <summary>The default when nothing is stored, or nothing that is a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string prefKey)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Convert.FromBase64String(Preferences.GetString(prefKey)), Format);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            return default;
        }
    }
}
