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
    /// Says how to tell whether values bound to the device id are locked because it was made anew. It is asked once, at the first save
    /// after a new id was made; when it answers yes, the notice of it is written with that save, before the new id is. Only the game
    /// knows whether any value was bound to the one before.
    /// </summary>
    public static void BindToDeviceId(Func<bool> lockedByNewId) => Store.BindToDeviceId(lockedByNewId);

    /// <summary>The troubles whose notices the player has yet to answer, oldest first. They are kept with the values.</summary>
    public static IReadOnlyList<StorageTrouble> DueNotices => Store.Due;

    /// <summary>The player has answered the notice of a trouble, which is not told again; written with this frame.</summary>
    public static void Answered(StorageTrouble trouble) => Store.Answered(trouble);

    /// <summary>The oldest trouble to be told at once that has not been taken yet: that changes cannot be written.</summary>
    public static StorageTrouble? TakeTrouble() => Store.Troubles.TryDequeue(out var trouble) ? trouble : null;

    private static T Get<T>(string key, T fallback) => Store.Values.GetValueOrDefault(key) is T value ? value : fallback;
}
