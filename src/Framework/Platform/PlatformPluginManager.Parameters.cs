/*
 * Holds the settings that a configuration steers and answers questions about versions and features
 * from them. SetMainParameters reads two sources: keys fetched through Remote, and the dictionary
 * it is handed, which supplies the store version and the feature switches. Both end in fields of
 * the class, some of them declared in its other parts. The version checks and
 * IsFunctionalityEnable then answer from those fields, so before the first configuration they
 * answer from the defaults given here.
 */
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Core.Params;

namespace Keltrava.Framework.Platform;

// A value that a configuration does not name keeps what the one before gave it.
public abstract partial class PlatformPluginManager
{
    private const string StoreVersionParameter = "ACTUAL_VERSION_ON_APPSTORE";

    /// <summary>Of the two keys for the icons, the later one decides.</summary>
    private static readonly (string Key, PMFunctionality Functionality)[] Switches =
    [
        ("ENABLE_ICONS", PMFunctionality.interactive_icons),
        ("ENABLE_VIDEO", PMFunctionality.videos),
        ("ENABLE_INTERACTIVE_ICONS", PMFunctionality.interactive_icons),
        ("ENABLE_OFFER_WALLS", PMFunctionality.offer_walls),
        ("ENABLE_INTERESTITIALS", PMFunctionality.interestitials),
        ("ENABLE_MORE_GAMES", PMFunctionality.more_games),
        ("ENABLE_BANNERS", PMFunctionality.banners),
        ("ENABLE_GAME_CENTER", PMFunctionality.game_center),
    ];

    /// <summary>
    /// Starts with the features that are on without any configuration. Video, offer walls, more
    /// games and interactive icons stay off until a switch adds them.
    /// </summary>
    private readonly HashSet<PMFunctionality> functionalityMatrix =
        [PMFunctionality.banners, PMFunctionality.interestitials, PMFunctionality.game_center];

    /// <summary>
    /// Parsed form of actualVersionOnAppstore. SetStoreVersion replaces both together, and the
    /// comparisons read only this one.
    /// </summary>
    private int[] actualVersionOnAppstoreParts = [0, 0];

    public bool isLandscape { get; protected set; }

    public float xmlUpdateIntervalHours { get; protected set; } = 2;

    protected string appId { get; set; } = "";

    protected string actualVersion { get; set; } = "0.0";

    protected string actualVersionOnAppstore { get; private set; } = "0.0";

    protected string updateString { get; private set; } = "";

    /// <summary>When the store's version was last found to be another than ours. Nothing reads it.</summary>
    public DateTime timeOfChangeVersion { get; private set; }

    /// <summary>
    /// Parses the running version on each call, so a change to actualVersion counts at once.
    /// Positive means that ours is newer, zero that both are equal. Until a configuration names a
    /// store version the other side is 0.0, so a running version above that counts as in review.
    /// </summary>
    private int OrderAgainstStore => Versions.CompareVersion(Versions.ParseVersion(actualVersion), actualVersionOnAppstoreParts);

    /// <summary>A running version that is newer than the store's is taken to be in the store's review.</summary>
    public virtual bool IsInReview() => OrderAgainstStore > 0;

    public virtual bool DoIHaveNewestVersion() => OrderAgainstStore >= 0;

    public bool IsFunctionalityEnable(PMFunctionality functionality) => functionalityMatrix.Contains(functionality);

    /// <summary>
    /// Being in review makes no difference here; the answer comes from the same set.
    /// </summary>
    public bool IsFunctionalityEnableInReview(PMFunctionality functionality) => IsFunctionalityEnable(functionality);

    /// <summary>A defined value by its name, in any case, or by its number.</summary>
    protected static bool TryGetEnum<T>(string text, out T value) where T : struct, Enum
    {
        // Enum.TryParse also accepts numbers that no member has, such as "999", so IsDefined has
        // to confirm the result.
        if (Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value))
            return true;
        PMLogger.LogWarning($"TryGetEnum ERROR: \"{text}\" is no {typeof(T).Name}");
        // After such a number, value already holds the undefined member, so it is reset before the
        // caller sees it.
        value = default;
        return false;
    }

    private static string Remote(string key) => PluginManager.GetRemoteParameter(key);

    private void SetMainParameters(Dictionary<string, string> parameters)
    {
        appId = Remote("PM_APP_appId").NullIfEmpty() ?? appId;
        SetCrossPromoParameters();
        // The time is handed on only if it reads as a number and the icons exist.
        if (Remote("PM_REFRESH_ICONS_TIME").AsFloat() is { } iconSeconds)
            interactiveIcons?.SetRefreshTime(iconSeconds);
        timeOfLaunch = Remote("PM_II_LAUNCH_DELAY").AsInt() ?? timeOfLaunch;
        pmBackgroundDelayAd = RemoteNumbers.Read("PM_BACKGROUND_AD_DELAY", pmBackgroundDelayAd, fallback: 30);
        CPRefreshTime = RemoteNumbers.Read("PM_CP_REFRESH_DELAY", CPRefreshTime, fallback: 60);
        autoCacheDelay = RemoteNumbers.Read("PM_VIDEO_DELAY", autoCacheDelay, fallback: 1.5f);
        backgroundRateTime = RemoteNumbers.Read("PM_BCKG_RATE_DELAY", backgroundRateTime, fallback: 1);
        configRefreshDelay = RemoteNumbers.Read("PM_CONFIG_REFRESH_DELAY", configRefreshDelay, fallback: 10);
        SetLogging();

        updateString = Value("UPDATE_DESCRIPTION") ?? updateString;
        doubleAdsOn = Value("DOUBLE_ADS").AsBool() ?? doubleAdsOn;
        delayBetweenAds = Value("DELAY_BETWEEN_ADS").AsFloat() ?? delayBetweenAds;
        delayBeforeFirstAdInFirstSession = Value("DELAY_BEFORE_FIRST_AD_IN_FIRST_SESSION").AsFloat() ?? delayBeforeFirstAdInFirstSession;
        noAdsInFirstSession = Value("PM_NO_ADS_IN_FIRST_RUN").AsBool() ?? noAdsInFirstSession;
        delayBeforeFirstAd = Value("PM_DELAY_BEFORE_FIRST_AD").AsFloat() ?? delayBeforeFirstAd;
        if (Value(StoreVersionParameter) is { } storeVersion)
            SetStoreVersion(storeVersion);

        // Walks the switches in order. With ENABLE_ICONS true and ENABLE_INTERACTIVE_ICONS false,
        // the icons are first added, then removed, and end up off. A value that reads as neither
        // true nor false leaves the set as it was.
        foreach (var (key, functionality) in Switches)
        {
            if (Value(key).IsTrue())
                functionalityMatrix.Add(functionality);
            else if (Value(key).IsFalse())
                functionalityMatrix.Remove(functionality);
        }

        string? Value(string key) => parameters.GetValueOrDefault(key);
    }

    private void SetLogging()
    {
        var debug = Remote(PMParameters.PM_DEBUG_ON);
        if (debug.IsTrue())
        {
            PMLogger.DEBUG = true;
            CreateConsole();
            PMLogger.Log("Config enabling DEBUG log, remote parameter is TRUE", this);
        }
        else if (debug.IsFalse())
        {
            // Logged before the flag is cleared, so that turning the log off can still be seen in
            // it.
            PMLogger.LogWarning("Config disabling DEBUG log", this);
            PMLogger.DEBUG = false;
        }

        // An empty level is passed over silently; an unknown one is reported by TryGetEnum. Both
        // leave LogLevel unchanged.
        if (PluginManager.GetParameter(PMParameters.PM_LOG_LEVEL).NullIfEmpty() is { } name && TryGetEnum(name, out PMLogLevel level))
        {
            // Written before the new level is set, so the old level still governs this message.
            PMLogger.Log($"LogLevel [PM_LOG_LEVEL] is : {level}", PMLogLevel.HIGHEST, this);
            PMLogger.LogLevel = level;
        }
    }

    /// <summary>
    /// The store version is compared with a preference that nothing writes, so that while the store offers another
    /// version than ours, every configuration allows the update prompt again.
    /// </summary>
    private void SetStoreVersion(string version)
    {
        // Compared as text, so "1.2" and "1.2.0" count as different. Without a stored preference
        // the app's native version is the other side.
        if (version != Preferences.GetString("actualVersionOnAppstore", PMNativeUtils.GetAppVersion()))
        {
            timeOfChangeVersion = Time.Now;
            Preferences.SetInt("updatePopupCounter", 0);
        }
        PMLogger.Log($"ACTUAL_VERSION_ON_APPSTORE with tempString={version}");
        actualVersionOnAppstore = version;
        actualVersionOnAppstoreParts = Versions.ParseVersion(version);
    }
}
