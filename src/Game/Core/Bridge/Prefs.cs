/*
 * Stores a bridge's data as an encoded string under the caller's key and decodes it on loading.
 */
namespace Keltrava.Game.Core.Bridge;

/// <summary>Bridges in the preferences.</summary>
public static class Prefs
{
    public static void Save(string name, MapObjectData instance) => Preferences.SetString(name, instance.Encode());

    /// <summary>Null when nothing readable is stored.</summary>
    public static MapObjectData? Load(string name)
    {
        // A missing key gives null quietly; only text that fails to decode is logged.
        if (!Preferences.HasKey(name))
            return null;
        var data = MapObjectData.Decode(Preferences.GetString(name));
        if (data is null)
            Log.Error($"The stored bridge {name} is damaged and cannot be read.");
        return data;
    }
}
