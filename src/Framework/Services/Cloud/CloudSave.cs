namespace Keltrava.Framework.Services.Cloud;

/// <summary>Numbers and texts that follow the player's game-services account. The first use starts the store.</summary>
public static class CloudSave
{
    /// <summary>Called whenever the store has loaded or replaced its values.</summary>
    public static Action? LoadCompleteHandler
    {
        get => Application.State<Facade>().Handler;
        set
        {
            Application.State<Facade>().Handler = value;
            _ = Store;
        }
    }

    public static bool isAvailable => Store.isAvalible;

    private static AndroidSave Store
    {
        get
        {
            var facade = Application.State<Facade>();
            if (facade.Store is { } started)
                return started;

            // Known before it starts, so that the handler may read it.
            var store = facade.Store = new AndroidSave(() => facade.Handler?.Invoke());
            store.Start();
            PMLogger.Log(store.isAvalible ? "iCloud is available." : "iCloud is NOT available.");
            return store;
        }
    }

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void RemoveKey(string key) => Store.RemoveKey(key);

    /// <summary>Keeps the values on the device and, for a player who is signed in, uploads them.</summary>
    public static void Synchronize() => Store.Synchronize();

    public static void ResetValues() => Store.ResetAllValues();

    private sealed class Facade
    {
        public AndroidSave? Store;
        public Action? Handler;
    }
}
