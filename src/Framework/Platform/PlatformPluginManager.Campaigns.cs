/*
 * Handles each configuration document as it arrives and decides whether another must follow.
 * GetNewConfig puts the document on the shared stack, applies what cannot wait for the end of the
 * chain, and asks ChooseCampaign for the next name. A name or address leads to another load, whose
 * result comes back to GetNewConfig; without one, the whole stack is merged and applied.
 */
using System.Text.Json;
using Keltrava.Framework.Core.Params;
using Keltrava.Framework.Platform.Android;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private static readonly int[] MemoryTiers = [512, 1024, 2048, 4096];

    /// <summary>The tags that the configuration lists for this level of the system. Nothing acts on them.</summary>
    public string[]? BlockedProviders { get; private set; }

    protected static bool CanUseBackupXmlServer() => !PluginManager.GetLocalParameter("disable_backup_xml").IsTrue();

    /// <summary>
    /// Trimming before adding the slash leaves exactly one at the end, whether or not the setting
    /// had any.
    /// </summary>
    protected static string GetBackupXmlServer() =>
        (PluginManager.GetLocalParameter("backup_ftp_url").NullIfEmpty() ?? FrameworkSettings.Current.ConfigFolder).TrimEnd('/') + "/";

    /// <summary>No campaign is chosen by tier; a table that is not valid is only reported.</summary>
    private static void TryGetCampaignByTierAndDeviceClass(Dictionary<string, string> config)
    {
        // Catching the exception here lets the chain go on to its next document despite a
        // malformed table.
        try
        {
            if (config.TryGetValue("PM_TIERS", out var tiers))
                JsonSerializer.Deserialize<Dictionary<string, string[]>>(tiers);
        }
        catch (JsonException e)
        {
            PMLogger.LogWarning($"Cannot parse PM_TIERS: {e.Message}");
        }
    }

    /// <summary>Every document arrives here, and either names the next one or ends the chain.</summary>
    private void GetNewConfig(Dictionary<string, string> config)
    {
        // Cleared on arrival, so that a later failure forgets the saved campaign only if the
        // document that failed was requested by name.
        readingCampaign = false;
        // The stack is emptied when a chain is applied or fails, so a count of 1 marks the chain's
        // first document.
        xmlConfigs.Push(config);
        var isMain = xmlConfigs.Count == 1;
        NoteCrossPromoStart(config);

        if (config.TryGetValue(StoreVersionParameter, out var storeVersion))
        {
            // An empty version leaves the previously parsed store version in place.
            if (isMain && storeVersion.Length > 0)
                actualVersionOnAppstoreParts = Versions.ParseVersion(storeVersion);
            // A running build newer than the store's, such as 2.1 against 2.0, is sent to the
            // review campaign before this document can touch promotion or consent.
            if (Versions.CompareVersion(storeVersion, actualVersion) < 0 && config.TryGetValue("REVIEW_CAMPAIGN", out var review))
            {
                LoadXmlWithName(review);
                return;
            }
        }

        if (isMain && config.TryGetValue(CrossPromoParameter, out var crossPromo))
            ApplyCrossPromoConfig(crossPromo);
        StartConsent(config);
        NoteBlockedProviders(config);
        TryGetCampaignByTierAndDeviceClass(config);

        if (ChooseCampaign(config) is { } campaign)
        {
            LoadXmlWithName(campaign);
        }
        else if (config.TryGetValue("ADS_CAMPAIGN_URL", out var url))
        {
            PMLogger.Log("Load XML Campaign from url");
            LoadDocument(url);
        }
        else
        {
            AllConfigXmlsInterpretation();
        }
    }

    /// <summary>The name of the next document; null when there is none, or when it is given as a whole address.</summary>
    private string? ChooseCampaign(Dictionary<string, string> config)
    {
        // Of the tiers at or above the device's memory, the largest one with an entry wins: 1500
        // MB looks at 2048 and 4096, and takes 4096 if both are set. Above 4096 MB no tier
        // matches, and the exact device type, with commas turned into underscores, is tried before
        // the general one.
        var forDevice = MemoryTiers.Where(tier => tier >= Device.Current.MemoryMegabytes)
                .Select(tier => config.GetValueOrDefault($"ADS_CAMP_MEMORY_{tier}"))
                .LastOrDefault(name => name is not null)
            ?? config.GetValueOrDefault("ADS_CAMPAIGN_" + GetDeviceTypeString().Replace(',', '_'))
            ?? config.GetValueOrDefault($"ADS_CAMPAIGN_{GetDeviceType()}");
        if (forDevice is not null)
            return forDevice;
        if (config.TryGetValue("ADS_CAMPAIGN", out var campaign))
            return ChangeCampaignForLocation(campaign, config);
        // Null for an unchanged address makes GetNewConfig load it whole, while a replacement
        // found for the country is returned as a name to be joined to the folder.
        if (config.TryGetValue("ADS_CAMPAIGN_URL", out var url))
            return ChangeCampaignForLocation(url, config) is var local && local != url ? local : null;
        return config.GetValueOrDefault("OVERRIDED_URL");
    }

    private string ChangeCampaignForLocation(string campaign, Dictionary<string, string> config)
    {
        // Entries are split at semicolons and compared without regard to case, so "PL;DE" matches
        // "de".
        var isListed = config.TryGetValue("LOCATIONS_FOR_CHANGE_CAMPAIGN", out var countries)
            && countries.Split(';').Contains(androidLang, StringComparer.OrdinalIgnoreCase);
        // A campaign for this very country wins over the shared one, which needs the country to be
        // listed.
        return config.GetValueOrDefault("LOCATION_CAMPAIGN_" + androidLang)
            ?? (isListed ? config.GetValueOrDefault("LOCATION_CAMPAIGN") : null)
            ?? campaign;
    }

    private void LoadXmlWithName(string xmlName)
    {
        // Folder and name are joined as they are, so the folder has to end with its own slash.
        var url = (PluginManager.GetLocalParameter("ftp_url").NullIfEmpty() ?? FrameworkSettings.Current.ConfigFolder) + xmlName;
        // Saved before the load has succeeded; ConfigXmlReadFail deletes it again if the load
        // fails.
        Preferences.SetString(PMPrefsKeys.PMLoadedCampaign, url);
        readingCampaign = true;
        LoadDocument(url);
    }

    private void NoteBlockedProviders(Dictionary<string, string> config)
    {
        // System level 33 looks up PM_BLOCK_AD_API_33. A document without the key keeps the
        // earlier list.
        var key = $"PM_BLOCK_AD_API_{AndroidUtilitiesManager.GetSDKVersion()}";
        PMLogger.Log($"PM Try Block Ad: {key}");
        if (!config.TryGetValue(key, out var tags))
            return;
        PMLogger.Log($"PM Block Ad: {tags}");
        BlockedProviders = tags.Split(';');
    }
}
