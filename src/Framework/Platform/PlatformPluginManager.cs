using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Core.Configuration;
using Keltrava.Framework.Core.Params;
using Keltrava.Framework.Platform.Android;
using Keltrava.Framework.Ui.Overlay;

namespace Keltrava.Framework.Platform;

/// <summary>
/// What every platform shares behind <see cref="PluginManager"/>: it creates the framework's parts under its own object,
/// applies configurations, and decides when an ad may be shown. It is ready once the first configuration is read or has failed.
/// </summary>
public abstract partial class PlatformPluginManager : Component, IPlatformPluginManager, IAdPlatform
{
    private bool isInitialized;
    private bool isXMLReaded;
    private bool isPMReady;
    private bool firstFirstLaunch;

    public static PlatformPluginManager? instance => Singleton<PlatformPluginManager>.Known;

    /// <summary>True a little before the ready event when that waits for the cross-promotion.</summary>
    public bool IsPluginManagerReady => isXMLReaded && isInitialized;

    public Dictionary<string, string>? LocalParameters { get; protected set; }

    protected PMProvidersManager providers { get; private set; } = null!;

    protected PMBannersMechanism bannersMechanism { get; private set; } = null!;

    protected PMFreePointsEarning freePoints { get; private set; } = null!;

    public static Dictionary<string, string>? GetLocalParameters() => instance?.LocalParameters;

    public virtual void Initialize()
    {
        PMLogger.Log("Start PPM init");
        Singleton<PlatformPluginManager>.Known = this;
        Preferences.SetInt("PM_NUMBER_OF_STARTS", Preferences.GetInt("PM_NUMBER_OF_STARTS") + 1);
        Preferences.SetString(PMPrefsKeys.PMLoadedCampaign, "");
        interstitialSemafor = new PMAdSemafor("INTERSTITIAL", 3);
        AddPart<PMAdTracker>("PMAdTracker").Initialize();
        firstFirstLaunch = IsFirstTime("PM_FIRST_FIRST");
        StartSession();

        bannersMechanism = AddPart<PMBannersMechanism>("PMBannersMechanism");
        bannersMechanism.Initialize(Transform, this);
        androidLang = IsoCodes.ConvertISO3ToISO2(AndroidUtilitiesManager.getISOCountry());
        InitConsent();
        providers = AddPart<PMProvidersManager>("PMProvidersManager");
        providers.Initialize(Transform, bannersMechanism, this);
        InitNotificationObserver();
        InitUtilityProviders();
        InitRewardForCode();
        InitFreePoints();
        InitInteractiveIcons();
        InitCrossPromoMechanism();

        Loader.XmlLoadEvent += GetNewConfig;
        Loader.XmlLoadFailEvent += ConfigXmlReadFail;
        InitXmlConfig();

        if (PMLogger.DEBUG)
            CreateConsole();
        if (IsFirstTime("PM_FirstStart"))
        {
            PMUtils.PreferencesSetDate("PM_FirstStartDate", Time.Now);
            PMUtils.PreferencesSetDate(LastRateDateKey, Time.Now);
        }
        PrepareTesterGUI();
        PMLogger.Log("End PPM init");
    }

    public void IsInitialized() => MarkDone(ref isInitialized);

    /// <summary>The utility providers, which exist from the start.</summary>
    protected abstract void InitUtilityProviders();

    /// <summary>The house providers that the sequences name. Called again after each later configuration.</summary>
    protected abstract void InitAdProviders();

    /// <summary>Creates a part on an object of its own under the manager's.</summary>
    protected T AddPart<T>(string objectName) where T : Component, new() => Object.AddChild(objectName).Add<T>();

    private static XmlLoader Loader => XmlLoader.instance ?? throw new InvalidOperationException("There is no configuration loader.");

    private static bool IsFirstTime(string key)
    {
        var isFirst = Preferences.GetInt(key) == 0;
        if (isFirst)
            Preferences.SetInt(key, 1);
        return isFirst;
    }

    private void IsXMLReaded()
    {
        readingXML = false;
        MarkDone(ref isXMLReaded);
    }

    private void MarkDone(ref bool step)
    {
        var wasReady = IsPluginManagerReady;
        step = true;
        if (IsPluginManagerReady && !wasReady)
            WhenCrossPromoIsReady(OnPluginManagerIsReady);
    }

    private void OnPluginManagerIsReady()
    {
        InitAdProviders();
        ExcludePlugins();
        freePoints.InitProviders(providers);
        PMLogger.Log($"PLATFORMPLUGINMANAGER OnPluginManagerIsReady TIME={Time.Real}");
        PluginManagerIsReadyEvent?.Invoke();
        LoadRemoteIcons();
        PMCameraControler.UpdateCamera();
        isPMReady = true;
    }
}
