namespace Keltrava.Engine.Storage;

/// <summary>
/// Values that outlive the run. A key holds one value of one type; a change reaches the disk within a second, or with the frame
/// when <see cref="SaveWithThisFrame"/> asks for it.
/// </summary>
public static class Preferences
{
    public static IEnumerable<string> Keys => Store.Values.Keys;

    private static PreferenceStore Store => Application.State<PreferenceStore>();

    public static bool HasKey(string key) => Store.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void DeleteKey(string key) => Store.Remove(key);

    public static void DeleteAll()
    {
        foreach (var key in Keys.ToArray())
            DeleteKey(key);
    }

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => Store.Flush();

    /// <summary>
    /// Writes pending changes before this frame is shown, or at its end for a change made after that, in one write however often
    /// it is asked. For what the player is given: on the screen it counts as theirs, so it must outlive a sudden end of the game.
    /// </summary>
    public static void SaveWithThisFrame() => Store.Ask();

    /// <summary>
    /// Has the player told, once a run, that values bound to the device id are locked because it was made anew; nothing when it was
    /// kept. Only the caller knows whether any value was bound to the one before.
    /// </summary>
    public static void TellOfLockedValues()
    {
        if (Device.Current.IdOrigin is not DeviceIdOrigin.Kept and var origin)
            Store.TellOfDamage(origin == DeviceIdOrigin.Remade ? StorageTrouble.IdDamaged : StorageTrouble.IdMissing);
    }

    /// <summary>The oldest trouble that has not been taken yet.</summary>
    public static StorageTrouble? TakeTrouble() => Store.Troubles.TryDequeue(out var trouble) ? trouble : null;

    private static T Get<T>(string key, T fallback) => Store.Values.GetValueOrDefault(key) is T value ? value : fallback;
}
