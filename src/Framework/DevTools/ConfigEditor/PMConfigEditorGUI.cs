using System.Xml;
using Keltrava.Framework.Core.Params;
using Keltrava.Framework.Platform;

namespace Keltrava.Framework.DevTools.ConfigEditor;

/// <summary>The tester's screen that fetches a configuration, edits it and hands it to the running framework.</summary>
public sealed partial class PMConfigEditorGUI : Component
{
    private const string Version = "2.0.0";
    private const string CustomConfigUrlDefault = "Custom config url";
    private const string RestartAdvice = "You can now quit the game and start again. The game will be loaded with config: ";

    private readonly PMConfigDownloader configDownloader = new();
    private readonly PMXmlDownloader xmlDownloader = new();
    private string testConfigSuffix = "_TEST";
    private string originalConfigUrl = "";
    private string configUrlProduction = "";
    private string currentCampaignUrl = "";
    private string customConfigUrlText = CustomConfigUrlDefault;
    private string downloadingCampaingName = "";
    private bool waitingForChoice;

    public event CampaignDownloadedDelegate? CampaignDownloadedEvent;

    public string CurrentConfigUrl { get; private set; } = "";

    public bool AlwaysLoadSavedConfigUrl { get; private set; }

    private static string PlistUrl => PluginManager.GetLocalParameter("xmlUrl");

    private string fileName => CurrentConfigUrl[(CurrentConfigUrl.LastIndexOf('/') + 1)..];

    public void ShowConfigEditorGUI(string suffix, float startHeightRatio)
    {
        PMLogger.Log("ShowConfigEditorGUI v." + Version, this);
        (testConfigSuffix, guiBeginHeightRatio) = (suffix, startHeightRatio);
        deviceLocalizationString = "Localization: " + PluginManager.GetDeviceLocalization();
        WorkOutUrls();
        if (!haveConfig)
            DownloadConfig(customConfigUrlText = CurrentConfigUrl);
        currentCampaignUrl = Preferences.GetString(PMPrefsKeys.PMLoadedCampaign);
        hidden = false;
    }

    public void HideConfigEditorGUI()
    {
        PMLogger.Log("HideConfigEditor", PMLogLevel.LOW, this);
        hidden = true;
    }

    public bool IsTestConfig(string? url) => url is not null && url.EndsWith(testConfigSuffix, StringComparison.Ordinal);

    protected override void OnCreate()
    {
        Object.With(configDownloader, xmlDownloader);
        configDownloader.ConfigDownloadedEvent += ConfigDownloaded;
        configDownloader.ConfigDownloadFailedEvent += ConfigDownloadFailed;
        xmlDownloader.XmlDownloadedEvent += CampaignDownloaded;
        xmlDownloader.XmlDownloadFailedEvent += CampaignDownloadFailed;
    }

    protected override void OnEnable() => PluginManager.PopupButtonClickEvent += PopupButtonClicked;

    protected override void OnDisable() => PluginManager.PopupButtonClickEvent -= PopupButtonClicked;

    /// <summary>A value is a whole address, or a path from <paramref name="folder"/> that may climb with "../".</summary>
    private static string CampaignUrl(string folder, string value)
    {
        if (value.StartsWith("http://", StringComparison.Ordinal))
            return value;
        folder = folder.EndsWith('/') ? folder[..^1] : folder;
        var path = value.StartsWith('/') ? value[1..] : value;
        for (; path.StartsWith("../", StringComparison.Ordinal); path = path[3..])
            folder = folder[..Math.Max(folder.LastIndexOf('/'), 0)];
        return $"{folder}/{path}";
    }

    /// <summary>Goes past the content network, whose copy may be old.</summary>
    private string Strip(string url)
    {
        if (url.Contains("//cdn."))
            PMLogger.Log($"Strip config url of 'cdn.': {url}", this);
        return url.Replace("//cdn.", "//");
    }

    private void WorkOutUrls()
    {
        originalConfigUrl = Strip(PlistUrl);
        var launched = Strip(PlatformPluginManager.XmlUrl);
        configUrlProduction = IsTestConfig(launched) ? launched[..^testConfigSuffix.Length] : launched;

        // A list that outlived the hiding keeps its address, or it would be saved over another configuration's file.
        if (!haveConfig)
            CurrentConfigUrl = launched;
        PMLogger.Log($"Production config: {configUrlProduction}", this);
        PMLogger.Log($"Test config: {configUrlProduction}{testConfigSuffix}", this);
        PMLogger.Log($"Current config: {CurrentConfigUrl}", PMLogLevel.HIGH, this);
        PMLogger.Log($"Plist config: {PlistUrl}", PMLogLevel.HIGH, this);
    }

    private void SwitchConfig(ConfigType type)
    {
        if (type == ConfigType.Original)
            PMLogger.Log($"PLIST CONFIG: {PlistUrl}", PMLogLevel.HIGH, this);
        DownloadConfig(type switch
        {
            ConfigType.Original => originalConfigUrl,
            ConfigType.Production => configUrlProduction,
            ConfigType.Test => configUrlProduction + testConfigSuffix,
            _ => customConfigUrlText = Strip(customConfigUrlText),
        });
    }

    private void DownloadConfig(string url)
    {
        PMLogger.Log($"Download config: {url}", PMLogLevel.HIGH, this);
        if (!configDownloader.IsFreeFor(url))
            return;
        CurrentConfigUrl = url;
        configDict.Clear();
        Preferences.DeleteKey(PMPrefsKeys.PMLoadedCampaign);
        if (url.StartsWith("http", StringComparison.Ordinal))
            configDownloader.DownloadConfig(url);
        else
            ConfigDownloadFailed(url, "Provide config url starting with http://");
    }

    private void ConfigDownloaded(string url, XmlDocument document)
    {
        PMLogger.Log($"Config downloaded SUCCESSFULLY: {url}", PMLogLevel.HIGH, this);
        CurrentConfigUrl = url;
        Open(document);
        ApplyConfig(configDict);

        // Applying it has started its campaign, if it names one.
        currentCampaignUrl = Preferences.GetString(PMPrefsKeys.PMLoadedCampaign);
    }

    private void ConfigDownloadFailed(string url, string message)
    {
        var text = $"Download of config FAILED!!! Config: {url}\n{message}";
        Log.Warning(text);
        currentCampaignUrl = "";
        PluginManager.ShowPopup("Config download FAIL!", text, "OK");
    }

    private void ShowCampaign(string key, string value)
    {
        if (value.Length == 0)
        {
            PMLogger.Log("Can't show campaign. Campaign url is null!", this);
            return;
        }
        var folder = PluginManager.GetLocalParameter("ftp_url");
        PMLogger.Log($"ShowCampaign: {key} - {value}, ftpUrl: {folder}", this);
        var url = CampaignUrl(folder, value);
        if (!xmlDownloader.IsFreeFor(url))
            return;
        downloadingCampaingName = key;
        xmlDownloader.DownloadXml(url);
    }

    private void CampaignDownloaded(string url, Dictionary<string, string> parameters)
    {
        PMLogger.Log($"Campaign downloaded successfully: {url}", this);
        CampaignDownloadedEvent?.Invoke(downloadingCampaingName, url, parameters);
    }

    private void CampaignDownloadFailed(string url, string error)
    {
        var text = $"Error: {error}. Campaign url: {url}";
        PMLogger.LogWarning("Campaign download FAILED! " + text, this);
        PluginManager.ShowPopup("Campaign download FAILED!", text, "OK");
    }

    private void Ask(string title, string question, params string[] answers)
    {
        waitingForChoice = true;
        PluginManager.ShowPopup(title, question, answers);
    }

    private void PopupButtonClicked(string button)
    {
        if (!waitingForChoice || button is not ("Once" or "Always" or "Remove" or "Cancel"))
            return;
        waitingForChoice = false;
        if (button == "Remove")
            RemoveConfirmedKey();
        else if (button != "Cancel")
            SaveConfigUrlToLoadOnNextLaunch(always: button == "Always");
    }

    private void SaveConfigUrlToLoadOnNextLaunch(bool always)
    {
        AlwaysLoadSavedConfigUrl = always;
        PMLogger.Log($"SaveConfigUrlToLoadOnNextLaunch: {CurrentConfigUrl}, ALWAYS: {always}", this);
        if (CurrentConfigUrl.Length == 0)
        {
            PMLogger.LogWarning("Config url is null!", this);
            return;
        }
        PlatformPluginManager.SetNewStartConfigForTest(onlyOnce: !always, CurrentConfigUrl);
        PluginManager.ShowPopup("Config url saved", RestartAdvice + CurrentConfigUrl + (always ? " - ALWAYS" : " - ONCE"), "OK");
    }

    private void ResetSavedUrl()
    {
        PlatformPluginManager.CancelNewStartConfigForTest();
        PluginManager.ShowPopup("Config url restored", RestartAdvice + originalConfigUrl, "OK");
    }
}
