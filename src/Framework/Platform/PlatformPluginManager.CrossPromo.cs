using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Sequences;
using Keltrava.Framework.Promo.Campaigns;
using static Keltrava.Framework.Promo.Campaigns.PMCrossPromoMechanism;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private const string CrossPromoTag = "KX";
    private const string CrossPromoParameter = "PM_CROSS_PROMO_CONFIG";

    protected static readonly string[] CrossPromoTags = [CrossPromoTag, "QRT", "CP"];

    private bool tryToShowFirstAd = true;

    private static PMCrossPromoMechanism? CrossPromo => PMCrossPromoMechanism.Instance;

    public virtual void ShowScreenAd()
    {
        if (MayAskCrossPromo(retry: ShowScreenAd))
            CrossPromo?.ShowScreenAd(DefaultLocation);
    }

    public virtual void HideScreenAd()
    {
        if (MayAskCrossPromo(retry: HideScreenAd))
            CrossPromo?.HideScreenAd();
    }

    /// <summary>Fills tags that a sequence names and that have all lost their provider. The new one is not connected, so it shows nothing.</summary>
    protected PMCrossPromoProvider? AddCrossPromoIfMissing(params string[] tags) =>
        !tags.Any(providers.ContainsKey) && tags.Any(AdSequenceReader.usedTags.Contains)
            ? AddHouseProvider<PMCrossPromoProvider>(nameof(PMCrossPromoProvider), tags, announces: true)
            : null;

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

    /// <summary>False while the mechanism is fetching its document; the request is then made again afterwards, and only once.</summary>
    private static bool MayAskCrossPromo(AdAction retry)
    {
        CrossPromo?.CrossPromoAfterInitEvent -= retry;
        if (!IsAfterInitialization)
            CrossPromo?.CrossPromoAfterInitEvent += retry;
        return IsAfterInitialization;
    }

    /// <summary>Runs an action now, or when the mechanism has finished the attempt at its configuration that is under way.</summary>
    private static void WhenCrossPromoIsReady(AdAction action)
    {
        if (CrossPromo is { } mechanism && !IsAfterInitialization)
            mechanism.CrossPromoAfterInitEvent += Once;
        else
            action();

        void Once()
        {
            CrossPromo?.CrossPromoAfterInitEvent -= Once;
            action();
        }
    }

    /// <summary>Taken from each document as it arrives, since the opening promotion may come before the chain has ended.</summary>
    private static void NoteCrossPromoStart(Dictionary<string, string> config)
    {
        AfterFirstConfig = true;
        if (config.GetValueOrDefault(StartOnKey) == "FALSE")
            Preferences.SetString(StartOnKey, "FALSE");
        if (config.TryGetValue(StartIsVideoKey, out var isVideo))
            Preferences.SetString(StartIsVideoKey, isVideo == "TRUE" ? "TRUE" : "FALSE");
        if (config.GetValueOrDefault(AfterWhichStartKey).AsInt() is { } start)
            Preferences.SetInt(AfterWhichStartKey, start);
    }

    private void InitCrossPromoMechanism()
    {
        if (providers.ContainsKey(CrossPromoTag))
            return;
        var provider = AddPart<PMCrossPromoProvider>(nameof(PMCrossPromoProvider));
        foreach (var tag in CrossPromoTags)
            providers.Add(tag, provider);
        provider.InitializeOnStart(Transform);

        ConfigUpdateEvent += UpdateConfiguration;
        PMCrossPromoMechanism.InterstitialWillShowEvent += OnInterstitialWillShow;
        ListenToLeaving(provider);
        ListenToAds(provider);
        ListenToTouches(provider);
        provider.VideoCachedSuccessfulEvent += OnVideoAvailable;
        provider.GetVideoRequestEvent += (tag, _) => OnVideoRequested(tag);
        provider.VideoDisplayEvent += OnVideoDisplayed;
        provider.VideoClickEvent += OnVideoClicked;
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
        if (Preferences.HasKey(AddressKey) && Preferences.GetString(AddressKey) == config)
            WhenCrossPromoIsReady(ShowFirstCrossPromo);
        else
            CrossPromo?.RefreshConfig(config);
    }

    private void ShowFirstCrossPromo()
    {
        CrossPromo?.InitFirstAd(blockAllAds);

        // Only the promotion's end brings the banner back, so it stays when there is none.
        if (FirstInterstitialOn)
            HideBannerIfShowed();
    }

    private void CacheSaveCrossPromo()
    {
        if (providers[CrossPromoTag] is ICachedInterstitial provider)
            CacheAd(CrossPromoTag, "save", provider);
    }
}
