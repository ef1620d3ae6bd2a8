using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private const string CrossPromoTag = "KX";
    private const string CrossPromoParameter = "PM_CROSS_PROMO_CONFIG";

    // Each is both a remote parameter and the preference in which the mechanism finds it.
    private const string StartOnKey = "PM_CP_START_ON";
    private const string StartIsVideoKey = "PM_CP_START_IS_VIDEO";
    private const string AfterWhichStartKey = "PM_CP_AFTER_WHICH_START";

    private bool tryToShowFirstAd = true;

    private static bool FirstInterstitialOn => false;

    private static DateTime LastCrossPromoRefresh => DateTime.MinValue;

    public virtual void ShowScreenAd()
    {
    }

    public virtual void HideScreenAd()
    {
    }

    /// <summary>Opens the run with a network's ad in place of the promotion, once, if the configuration says so.</summary>
    protected void TryShowFirstAd()
    {
        var shows = tryToShowFirstAd && Remote(StartOnKey) != "TRUE" && Remote("PM_AD_ON_START") == "TRUE";
        tryToShowFirstAd = false;
        if (!shows)
            return;
        PMLogger.Log("PlatformPluginManager :: TryShowFirstAd :: Showing New AD");
        ShowAdWithVariant("GAME_START", alwaysShow: false);
    }

    private static bool TakeCancelFail() => false;

    /// <summary>Runs an action now, or when the mechanism has finished the attempt at its configuration that is under way.</summary>
    private static void WhenCrossPromoIsReady(AdAction action) => action();

    private static void RefreshCrossPromo(string config)
    {
    }

    /// <summary>Taken from each document as it arrives, since the opening promotion may come before the chain has ended.</summary>
    private static void NoteCrossPromoStart(Dictionary<string, string> config)
    {
        if (config.GetValueOrDefault(StartOnKey) == "FALSE")
            Preferences.SetString(StartOnKey, "FALSE");
        if (config.TryGetValue(StartIsVideoKey, out var isVideo))
            Preferences.SetString(StartIsVideoKey, isVideo == "TRUE" ? "TRUE" : "FALSE");
        if (config.GetValueOrDefault(AfterWhichStartKey).AsInt() is { } start)
            Preferences.SetInt(AfterWhichStartKey, start);
    }

    private void InitCrossPromoMechanism()
    {
    }

    private void SetCrossPromoParameters()
    {
        Preferences.SetString(StartOnKey, Remote(StartOnKey) == "FALSE" ? "FALSE" : "TRUE");
        Preferences.SetString(StartIsVideoKey, Remote(StartIsVideoKey) == "TRUE" ? "TRUE" : "FALSE");
        if (Remote(CrossPromoParameter).NullIfEmpty() is { } config)
            ApplyCrossPromoConfig(config);
    }

    /// <summary>A new address is fetched; one that the mechanism already holds lets the opening promotion go ahead.</summary>
    private void ApplyCrossPromoConfig(string config)
    {
        if (Preferences.HasKey("PM_CP_CONF") && Preferences.GetString("PM_CP_CONF") == config)
            WhenCrossPromoIsReady(ShowFirstCrossPromo);
        else
            RefreshCrossPromo(config);
    }

    private void ShowFirstCrossPromo()
    {
        if (Preferences.GetString(StartIsVideoKey) != "TRUE")
            HideBannerIfShowed();
    }

    private void CacheSaveCrossPromo()
    {
        if (providers[CrossPromoTag] is ICachedInterstitial provider)
            CacheAd(CrossPromoTag, "save", provider);
    }
}
