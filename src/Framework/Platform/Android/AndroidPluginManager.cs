using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.House;
using Keltrava.Framework.Core.Params;

namespace Keltrava.Framework.Platform.Android;

/// <summary>The platform that the framework starts.</summary>
public sealed partial class AndroidPluginManager : PlatformPluginManager
{
    public const string ParametersPath = "PluginManager/AndroidParams/androidLocalParameters";

    private readonly Dictionary<string, string[]> providerKey = [];

    /// <summary>
    /// Which pauses the game made itself. A counting semaphore, one resume swallowed for each announcement, cannot say whose
    /// announcement a show's end takes back.
    /// </summary>
    private readonly LeavingAnnouncements leavings = new();

    public override void Initialize()
    {
        PMLogger.Log("{PM} AndroidPluginManager Initialize 1");
        IsWaitingForConsent = false;
        // Kept across scenes: the Android side asks for a pause by this object's name, and after the first scene change there
        // would be nobody of that name to hear it.
        var pauseCollector = new SceneObject(nameof(AndroidPauseCollector)) { Persistent = true }.Add<AndroidPauseCollector>();
        pauseCollector.PMMakePauseEvent += OnPluginManagerMakePause;
        PMLogger.Log("{PM} AndroidPluginManager Initialize 2");
        InitPlist();
        PMLogger.Log("{PM} AndroidPluginManager Initialize 3");
        base.Initialize();
        PMLogger.Log("{PM} AndroidPluginManager Initialize 4");
        PluginManager.PluginManagerIsReadyEvent += OnXmlIsReady;
        PMLogger.Log("{PM} AndroidPluginManager Initialize 5");
    }

    public override void BlockBackFromBackground() => leavings.Announce(CoveringSurface.Page);

    public override void AnnounceLeaving(CoveringSurface surface) => leavings.Announce(surface);

    public override void LeavingEnded(CoveringSurface surface) => leavings.Ended(surface);

    public string[] GetProviderKeys(string tag)
    {
        if (!providerKey.ContainsKey(tag))
            Log.Error($"ERROR Provider {tag} key not found in plist !!!");
        return providerKey.GetValueOrDefault(tag, []);
    }

    protected override void OnPause(bool paused)
    {
        PMLogger.Log("{PM} OVERRIDED ON APPLICATION PAUSE");
        if (paused)
            leavings.PauseBegins();
        else if (leavings.PauseEnds())
            OnBackFromBackground();
        base.OnPause(paused);
    }

    protected override void ListenToLeaving(IProvider provider) => leavings.Listen(provider);

    protected override void InitUtilityProviders()
    {
        InitGameCenter();
        InitStoreKit();
        InitSharing();
        InitDialogs();

        PMLogger.Log("{PM} BEFORE KC");
        AddHouseProvider<VumekAdsProvider>("VumekAdsProvider");
        if (VumekBanner.Instance is null)
            PMLogger.Log("{PM} VumekBanner is not initialized");
        AddHouseProvider<EmptyAdProvider>("EmptyAdProvider", "Empty", "empty", "EMPTY");
    }

    protected override void InitAdProviders()
    {
        PMLogger.Log("{PM} AFTER FB");
        AddCrossPromoIfMissing(CrossPromoTags);
        AddPromotionProviders();
    }

    private void InitPlist()
    {
        var plist = ReadPlist(Resources.LoadText(ParametersPath) ?? "");
        PMLogger.Log($"AndroidPluginManager InitPlist {plist.Count}");
        if (!ParsePlist(plist))
        {
            Log.Error("ERROR WHILE PARSING PLIST for android, check this plist, you must add this to "
                + "Assets/Plugins/PluginManager/Resources/PluginManager/AndroidParams/ plist androidLocalParameters.xml");
            Application.Quit(1);
        }
        PMLogger.Log("Initialization params from plist");
        LocalParameters = plist;
        PMLogger.Log("LocalParameters set");
    }

    private bool ParsePlist(Dictionary<string, string> plist)
    {
        actualVersion = PMNativeUtils.GetAppVersion();
        PMLogger.Log($"{{PM}} ACTUAL VERSION IS {actualVersion}");
        SetLocalLogging(plist);
        if (TakeRequired(plist, "isLandscape", "xmlUpdateInterval_hours", "appId", "xmlUrl") is { } missing)
        {
            Log.Error("ERROR Missing value in plist: " + missing);
            return false;
        }
        PMLogger.Log("GA ID");
        return plist.TryGetValue("GoogleTrackingID", out var trackingId) && providerKey.TryAdd("GA", [trackingId]);
    }

    private void OnXmlIsReady()
    {
        PluginManager.PluginManagerIsReadyEvent -= OnXmlIsReady;
        if (PluginManager.GetParameter("PM_KESTRONE_ENABLED").IsTrue())
            AndroidUtilitiesManager.Instance.InitKestrone();

        // The preference remembers a player who declined or signed out.
        var byDefault = PluginManager.GetParameter(PMParameters.PM_GPGS_AUTO_LOGIN).IsFalse() ? 0 : 1;
        if (Preferences.GetInt("GPGS_ENABLED", byDefault) != 1)
            AndroidUtilitiesManager.Instance.Kestrone();
        else if (IsWaitingForConsent)
            consentManager.WhenReady(LoginGCAfterConsent); // at once if they are ready already: no further report need come
        else
            GameCenterLogIn();
    }
}
