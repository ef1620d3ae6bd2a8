using System.Globalization;

namespace Keltrava.Framework.Services.Cloud;

/// <summary>
/// The store behind <see cref="Cloud.CloudSave"/>. It is offline, on a device copy in the preferences, until a player has signed in and
/// that player's cloud copy is loaded; from then on it works on the cloud copy, which each synchronisation mirrors on the device.
/// </summary>
internal sealed partial class AndroidSave(Action completed)
{
    private const string SaveName = "cloudsave";
    private const string DeviceCopyKey = "AndroidSave";
    private const string AccountKey = "accName";
    private const string TimeKey = "lastSave";

    private Dictionary<string, object?> onLineDict = [];
    private Dictionary<string, object?> offLineDict = [];
    private DateTime lastSave;
    private bool offLineMode = true;
    private bool alreadyDownloadFromCloud;
    private bool isCloudSaveWorking;
    private bool isNextSyncInQueue;

    public bool isAvalible => true;

    /// <summary>The player to whom the device copy belongs; empty for nobody.</summary>
    private static string accName
    {
        get => Preferences.GetString(AccountKey);
        set => Preferences.SetString(AccountKey, value);
    }

    private Dictionary<string, object?> Values => offLineMode ? offLineDict : onLineDict;

    public void Start()
    {
        var stored = Preferences.GetString(DeviceCopyKey, "null");
        offLineDict = Json.TryObject(stored) ?? [];
        lastSave = TimeOf(offLineDict) ?? DateTime.MinValue;

        PluginManager.LoginInGCSuccessfullEvent += LoadFromCloud;
        PluginManager.LoggedOutGC += ForgetAccount;
        PluginManager.LoadCloudSuccessEvent += OnLoaded;
        PluginManager.LoadCloudFailEvent += OnLoadFailed;
        PluginManager.SaveCloudSuccessEvent += OnUploadEnded;
        PluginManager.SaveCloudFailEvent += OnUploadFailed;

        // Before anyone hears of the device copy: it may be another player's.
        if (PluginManager.IsPluginManagerReady && PluginManager.GameCenterIsSignedIn())
            LoadFromCloud();
        if (stored == "null")
            return;
        Dump("#AS Download OffLine", offLineDict);
        completed();
    }

    public void Set(string key, object value) => Values[key] = value;

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue, text => int.Parse(text, CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue) =>
        Get(key, defaultValue, text => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));

    public string GetString(string key, string defaultValue) => Get(key, defaultValue, text => text);

    public void RemoveKey(string key) => Values.Remove(key);

    public void Synchronize()
    {
        lastSave = Time.Now;
        // A copy that has never met the cloud gets no time, so that it cannot pass for the newer one.
        if (alreadyDownloadFromCloud)
            Values[TimeKey] = lastSave.ToString("o", CultureInfo.InvariantCulture);
        SaveDeviceCopy();
        if (isCloudSaveWorking)
            isNextSyncInQueue = true;
        else
            CloudSave();
    }

    public void ResetAllValues()
    {
        offLineDict.Clear();
        onLineDict.Clear();
        PluginManager.DeleteGame(SaveName);
    }

    /// <summary>Null when the copy has no time; the earliest time when it has one that cannot be read.</summary>
    private static DateTime? TimeOf(Dictionary<string, object?> copy) => Json.Text(copy.GetValueOrDefault(TimeKey)) is not { } text
        ? null
        : DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : DateTime.MinValue;

    private static void Dump(string heading, Dictionary<string, object?> copy)
    {
        if (!PMLogger.DEBUG)
            return;
        Log.Info($"{heading}{copy.Count}Items");
        foreach (var (key, value) in copy)
            Log.Info($"Key: {key} Value {Json.Text(value)}");
    }

    /// <summary>Goes through the value's text, so that it reads the same before and after a round trip through JSON.</summary>
    private T Get<T>(string key, T defaultValue, Func<string, T> parse)
    {
        try
        {
            if (Values.TryGetValue(key, out var value))
                return parse(Json.Text(value) ?? throw new FormatException("The value has no text."));
            PMLogger.Log($"Return defoult key because not found key {key}");
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            PMLogger.Log($"Cant return value for key {key} because {e.Message}");
        }

        return defaultValue;
    }

    private void SaveDeviceCopy()
    {
        offLineDict = new(Values);
        Preferences.SetString(DeviceCopyKey, Json.Encode(offLineDict));
    }

    private void CloudSave()
    {
        if (offLineMode || !PluginManager.GameCenterIsSignedIn())
            return;
        isCloudSaveWorking = true;
        Dump("#AS Upload ", onLineDict);
        try
        {
            PluginManager.SaveGame(SaveName, SomeUtils.GetBytes(Json.Encode(onLineDict)));
        }
        catch (InvalidOperationException e)
        {
            isCloudSaveWorking = false;
            Log.Warning("##CLOUD: CloudSave error! " + e.Message);
        }
    }

    private void OnUploadFailed()
    {
        if (isCloudSaveWorking && PMLogger.DEBUG)
            Log.Warning("##CLOUD Didn't save data!");
        OnUploadEnded();
    }

    private void OnUploadEnded()
    {
        var again = isNextSyncInQueue;
        isCloudSaveWorking = isNextSyncInQueue = false;
        if (again)
            CloudSave();
    }
}
