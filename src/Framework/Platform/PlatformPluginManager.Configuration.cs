using Keltrava.Framework.Core.Params;

namespace Keltrava.Framework.Platform;

// A main document may name a campaign document, which may name another. The chain is merged and applied when it ends.
public abstract partial class PlatformPluginManager
{
    private const string HaveConfigKey = "HAVE_XML_FROM_SERVER";
    private const int LongestChain = 16;

    private readonly Stack<Dictionary<string, string>> xmlConfigs = new();
    private readonly HashSet<string> chainUrls = [];
    private DateTime lastConfigRefresh;
    private bool readingXML;
    private bool readingCampaign;

    public static string XmlUrl => instance?.xmlUrl ?? "";

    public Dictionary<string, string>? RemoteParameters { get; private set; }

    protected string xmlUrl { get; set; } = "";

    /// <summary>Starts with another configuration from the next start on, or at the next start only.</summary>
    public static void SetNewStartConfigForTest(bool onlyOnce, string configName) =>
        Preferences.SetString(onlyOnce ? PMPrefsKeys.PM_NEW_SINGLE_START_CNF_FOR_TEST : PMPrefsKeys.PM_NEW_START_CNF_FOR_TEST, configName);

    public static void CancelNewStartConfigForTest()
    {
        Preferences.DeleteKey(PMPrefsKeys.PM_NEW_START_CNF_FOR_TEST);
        Preferences.DeleteKey(PMPrefsKeys.PM_NEW_SINGLE_START_CNF_FOR_TEST);
    }

    public virtual void RefreshConfig()
    {
        if (!readingXML)
            InitXmlConfig();
    }

    public virtual void RefreshConfig(string configUrl)
    {
        if (!readingXML)
            InitXmlConfig(configUrl);
    }

    public virtual void RefreshConfig(Dictionary<string, string> config)
    {
        if (readingXML)
        {
            PMLogger.Log("RefreshConfig not available at this moment, try later");
            return;
        }
        BeginChain();

        // Copied, because a caller may hand the applied parameters themselves back.
        GetNewConfig(new Dictionary<string, string>(config));
    }

    /// <summary>Applies single values that the cross-promotion's own document sets.</summary>
    protected void UpdateConfiguration(Dictionary<string, object?>? diff)
    {
        RemoteParameters ??= [];
        foreach (var (key, value) in diff ?? [])
            RemoteParameters[key] = Json.Text(value) ?? "";
        SetConfiguration(RemoteParameters);
        OnConfigurationWasChanged();
    }

    protected abstract void PrepareUpdatePopup(string actualVersionOnAppstore);

    private static void OnConfigurationWasChanged() =>
        StaticEvents<PlatformPluginManager>.Get<AdAction>(nameof(ConfigurationWasChangedEvent))?.Invoke();

    private void InitXmlConfig()
    {
        xmlUrl = Preferences.GetString(PMPrefsKeys.PM_NEW_START_CNF_FOR_TEST, xmlUrl);
        xmlUrl = Preferences.GetString(PMPrefsKeys.PM_NEW_SINGLE_START_CNF_FOR_TEST, xmlUrl);
        Preferences.DeleteKey(PMPrefsKeys.PM_NEW_SINGLE_START_CNF_FOR_TEST);
        InitXmlConfig(xmlUrl);
    }

    private void InitXmlConfig(string configUrl)
    {
        BeginChain();
        LoadDocument(configUrl);
    }

    private void BeginChain()
    {
        lastConfigRefresh = Time.Now;
        readingXML = true;
        chainUrls.Clear();
    }

    /// <summary>The loader says nothing about an empty address, and a chain that comes back to itself would never end.</summary>
    private void LoadDocument(string url)
    {
        if (string.IsNullOrEmpty(url) || chainUrls.Count == LongestChain || !chainUrls.Add(url))
            After(Wait.Frame, () => ConfigXmlReadFail(url));
        else
            Loader.LoadXml(url);
    }

    private void AllConfigXmlsInterpretation()
    {
        // The newest document goes in first, so the main one wins wherever two name the same key.
        var parameters = RemoteParameters ??= [];
        parameters.Clear();
        while (xmlConfigs.TryPop(out var config))
        {
            PMLogger.Log("Get XML from server");
            foreach (var (key, value) in config)
                parameters[key] = value;
        }

        PrepareUpdatePopup(actualVersionOnAppstore);
        Preferences.SetInt(HaveConfigKey, 1);
        if (isXMLReaded)
        {
            InitAdProviders();
            freePoints.InitProviders(providers);
        }
        SetConfiguration(parameters);

        // Shown only once the configuration is set, so that the prompt names the store's version and text of this one.
        if (!DoIHaveNewestVersion())
        {
            etceteraDisplayed = true;
            ShowUpdatePopup();
        }

        IsXMLReaded();
        OnRefreshConfigSuccess();
        OnConfigurationWasChanged();
    }

    private void SetConfiguration(Dictionary<string, string> parameters)
    {
        SetMainParameters(parameters);
        LoadSequences(parameters);
        providers.PluginManagerIsStarted();
        LoadNotificationsFromServer();
    }

    private void ConfigXmlReadFail(string url)
    {
        PMLogger.Log($"Fail to load XML from server: {url}");

        // A failed chain's documents go with it: left on the stack, they would outweigh the next chain's own, and none of
        // that chain would count as its main document.
        xmlConfigs.Clear();
        if (readingCampaign)
            Preferences.DeleteKey(PMPrefsKeys.PMLoadedCampaign);
        readingCampaign = false;

        if (isXMLReaded)
        {
            IsXMLReaded();
        }
        else
        {
            InitDefaultXmlParams();
            xmlConfigs.Push(PMNativeUtils.GetPlistDict("LocalConfig"));
            AllConfigXmlsInterpretation();
            Preferences.SetInt(HaveConfigKey, 0);
        }
        OnRefreshConfigFail();
    }

    private void InitDefaultXmlParams()
    {
        timeOfChangeVersion = PMUtils.PreferencesGetDate("timeOfChangeVersion", Time.Now);
        delayBetweenAds = Preferences.GetFloat("delayBetweenAds", 5);
        delayBeforeFirstAdInFirstSession = Preferences.GetFloat("delayBeforeFirstAdInFirstSession");
        delayBeforeFirstAd = Preferences.GetFloat("delayBeforeFirstAd");
        noAdsInFirstSession = Preferences.GetInt("noAdsInFirstSession") == 1;
        updateString = Preferences.GetString("updateString", "Bug fix");
        doubleAdsOn = Preferences.GetInt("doubleAdsOn") == 1;
        LoadDefaultNotification();
    }
}
