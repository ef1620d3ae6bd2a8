using System.Text.Json;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Services.Cloud;

// Signing in and out. Nothing of one player's values is left when the next one arrives.
internal sealed partial class AndroidSave
{
    /// <summary>Who signed in last. After a load that failed, the device copy is theirs although no account is recorded.</summary>
    private const string LastPlayerKey = "AndroidSaveLastPlayer";

    private bool isLoadingFromCloud;

    private void LoadFromCloud()
    {
        var player = PluginManager.GetGameCenterPlayerName();
        if ((accName.NullIfEmpty() ?? Preferences.GetString(LastPlayerKey, player)) != player)
            ForgetAccount();
        Preferences.SetString(LastPlayerKey, player);
        if (PluginManager.isAmazonBuild() || isLoadingFromCloud || !offLineMode)
            return;

        Toasts.Show("Start download data from Cloud");
        isLoadingFromCloud = true;
        try
        {
            PluginManager.LoadGameData(SaveName);
        }
        catch (InvalidOperationException)
        {
            OnLoadFailed();
        }
    }

    private void OnLoadFailed()
    {
        if (!isLoadingFromCloud)
            return;
        isLoadingFromCloud = false;
        Log.Warning("##CLOUD: LoadFromCloud HandleLoadCloudSaveFail");
        Toasts.Show("Download from Cloud fail");
    }

    private void OnLoaded(byte[]? bytes)
    {
        if (!isLoadingFromCloud)
            return;
        isLoadingFromCloud = false;
        if (Decode(bytes) is not { } cloud)
            return;

        Dump("#AS Download ", cloud);
        onLineDict = CloudWins(cloud) ? cloud : new(offLineDict);
        (offLineMode, alreadyDownloadFromCloud) = (false, true);

        // Stored together: at the next start an older device copy would pass for this player's, and might replace the cloud's.
        accName = PluginManager.GetGameCenterPlayerName();
        SaveDeviceCopy();
        Toasts.Show("Successful download data from Cloud");
        completed();
    }

    private static Dictionary<string, object?>? Decode(byte[]? bytes)
    {
        try
        {
            if (bytes is not null)
                return bytes.Length == 0 ? [] : Json.DecodeObject(SomeUtils.GetString(bytes));
            Log.Warning("Error when download data from Cloud!!!");
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Warning("##CLOUD: LoadFromCloudEndSuccess Process data error! " + e.Message);
        }

        return null;
    }

    /// <summary>By now the device copy is this player's or nobody's.</summary>
    private bool CloudWins(Dictionary<string, object?> cloud)
    {
        if (cloud.Count == 0 || accName.Length == 0)
            return cloud.Count > 0;
        if (TimeOf(cloud) is not { } cloudTime)
        {
            Toasts.Show("Download Data Corrupted", isLong: true);
            Log.Warning($"Save corrupted The cloud copy has no \"{TimeKey}\".");
            return false;
        }

        PMLogger.Log($"Cloud {cloudTime} Device {lastSave}");
        return lastSave < cloudTime;
    }

    private void ForgetAccount()
    {
        offLineMode = true;
        isLoadingFromCloud = isNextSyncInQueue = false;
        accName = "";
        Preferences.DeleteKey(LastPlayerKey);
        offLineDict.Clear();
        onLineDict.Clear();
        completed();
        Synchronize();
    }
}
